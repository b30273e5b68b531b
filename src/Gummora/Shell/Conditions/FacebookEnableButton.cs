using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>
/// On phones and tablets, shows the log-in group while the player is not logged in to the social
/// network and the other group while logged in; elsewhere it leaves both as they are.
/// </summary>
public sealed class FacebookEnableButton : ConditionRule
{
    public GameObject? isLoginGroup;
    public GameObject? isnotLoginGroup;

    protected override bool IsShown() => SocialLogin.isLoggedIn;

    protected override void Apply(bool loggedIn)
    {
        if (!DevicePlatform.IsMobile) return;
        isLoginGroup?.SetActive(!loggedIn);
        isnotLoginGroup?.SetActive(loggedIn);
    }
}
