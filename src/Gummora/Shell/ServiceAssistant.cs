using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Shell;

/// <summary>
/// The actions that leave the game or talk to the world outside it (rating, links, sharing,
/// quitting), the popups that follow the level map's opening, and the device's back key. The
/// desktop counts as a device with a back key: Escape and the mouse's back button.
/// </summary>
public sealed partial class ServiceAssistant : Behaviour
{
    public static ServiceAssistant? main { get; private set; }

    /// <summary>The rating prompt was answered this run.</summary>
    public bool rate_it_showed;

    /// <summary>The social-page prompt was answered this run.</summary>
    public bool visit_fanpage_showed;

    /// <summary>The weekly reward page was queued this run.</summary>
    public bool daily_reward_showed;

    public ServiceConfig config = new();

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected internal override void Update()
    {
        // A card over everything (the save notice) takes the back key itself.
        if (!Input.backPressed || UIAssistant.main is not { } ui || ui.modal != null) return;
        switch (ui.CurrentPage)
        {
            case "LevelList" or "TitleUI": ui.ShowPage("Quitthegame"); break;
            case "Field": ui.ShowPage("SettingsInGame"); break;
        }
    }

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    static DateTime Now => PlatformServices.Current.clock.Now;

    /// <summary>Records a press of a service button: the page, the level reached, and what was pressed.</summary>
    static void LogButton(string label) =>
        ProfileSeams.trackEvent("c_button", new[] { UIAssistant.main?.CurrentPageLower ?? "", Profile?.GetCurrentLevelString() ?? "", label });
}
