using Gummora.Board;
using Gummora.Platform;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>The buttons that open pages outside the game, rate it, or end it.</summary>
public sealed partial class ServiceAssistant
{
    /// <summary>Days each answer to the rating prompt waits before it may ask again.</summary>
    public const int rateItDays = 7, rateLaterDays = 2, rateNoThanksDays = 1, visitAnswerDays = 1;

    public void RateIt()
    {
        Open(GetAppLink());
        AnswerRateIt(rateItDays);
        LogButton("rateit");
    }

    public void RateLater()
    {
        AnswerRateIt(rateLaterDays);
        LogButton("ratelater");
    }

    public void RateNoThanks()
    {
        AnswerRateIt(rateNoThanksDays);
        LogButton("ratenothanks");
    }

    void AnswerRateIt(int days)
    {
        rate_it_showed = true;
        if (Profile is { } profile) profile.rateit_time = Now.AddDays(days);
    }

    public void VisitFanpage()
    {
        Open(config.fanpage);
        LogButton("visitfanpage");
    }

    public void VisitLater() => AnswerVisit("visitfanpagelater");

    public void VisitNoThanks() => AnswerVisit("visitfanpagenothanks");

    // Both answers pace the social prompt with the rating prompt's date, as the two share a slot.
    void AnswerVisit(string label)
    {
        visit_fanpage_showed = true;
        if (Profile is { } profile) profile.rateit_time = Now.AddDays(visitAnswerDays);
        LogButton(label);
    }

    public void HelpShiftSupport()
    {
        Open(config.helpdesk);
        LogButton("helpdesk");
    }

    public void OpenPrivacyURL()
    {
        Open(WithLanguage(config.privacy));
        LogButton("privacy");
    }

    public void OpenTermsURL()
    {
        Open(WithLanguage(config.terms));
        LogButton("terms");
    }

    public void OpenDeveloperGames()
    {
        Open(DeveloperPage);
        LogButton("developerpage");
    }

    /// <summary>This desktop has no platform game services to sign in to, so nothing opens.</summary>
    public void ShowAchivements() => LogButton("link_achivements");

    public void ShowLeaderBoard() => LogButton("link_leaderboard");

    public void DownloadUpdate()
    {
        Open(GetAppLink());
        UIAssistant.main?.SetPanelVisible("Update", false, false);
        LogButton("update");
    }

    /// <summary>Ends the game; the desktop closes its window at the end of the frame.</summary>
    public void Quit() => gameObject.loop.Quit();

    public void OpenNativeWebView(string aParam) => Open(aParam);

    public string GetAppLink() => GetAppLink(PlatformServices.Current.device.platform);

    /// <summary>This game's page in the store of a platform; empty when the settings leave it out.</summary>
    public string GetAppLink(string platform)
    {
        var device = PlatformServices.Current.device;
        (string prefix, string id) = platform switch
        {
            "IPhonePlayer" => (config.app_store_prefix, ProjectParameters.main.ios_AppID),
            "Android" => (config.amazon_store ? "amzn://apps/android?p=" : "market://details?id=", device.applicationId),
            // The web player's page, which is also where a desktop player rates the game.
            _ => (config.web_store_prefix, config.web_page_name),
        };
        return prefix.Length > 0 && id.Length > 0 ? prefix + id : "";
    }

    public string GetOneLink() => config.invite_link;

    public string GetOneLink(string id) => config.deep_link_base.Length > 0 ? config.deep_link_base + id : "";

    string DeveloperPage => config.amazon_store ? config.developer_page_amazon : config.developer_page;

    static string WithLanguage(string address)
    {
        if (address.Length == 0) return "";
        var language = LocalizationAssistant.main?.current_language ?? SystemLanguage.English;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, address, Utils.GetISOLanguage(language));
    }

    static void Open(string address)
    {
        if (address.Length > 0) PlatformServices.Current.urls.Open(address);
    }

    /// <summary>Whether a service button has somewhere to go; a button whose address is not set is hidden.</summary>
    public bool HasAddress(string action) => action switch
    {
        nameof(RateIt) or nameof(DownloadUpdate) => GetAppLink().Length > 0,
        nameof(VisitFanpage) => config.fanpage.Length > 0,
        nameof(HelpShiftSupport) => config.helpdesk.Length > 0,
        nameof(OpenPrivacyURL) => config.privacy.Length > 0,
        nameof(OpenTermsURL) => config.terms.Length > 0,
        nameof(OpenDeveloperGames) => DeveloperPage.Length > 0,
        _ => true,
    };
}
