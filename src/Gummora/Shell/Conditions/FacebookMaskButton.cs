using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>A button that opens one page for a player logged in to the social network and another for a guest.</summary>
public sealed class FacebookMaskButton : Behaviour
{
    public string loginedPopup = "";
    public string guestPopup = "FbLoginRequest";

    protected override void Awake()
    {
        var button = gameObject.GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        button.onClick += Press;
    }

    public void Press() => UIAssistant.main?.ShowPage(SocialLogin.isLoggedIn ? loginedPopup : guestPopup);
}
