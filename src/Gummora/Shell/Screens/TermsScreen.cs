using System.Globalization;
using System.Numerics;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Profile;

namespace Gummora.Shell.Screens;

/// <summary>
/// "Terms": newer terms of service to accept, with links to them and to the privacy policy, and
/// the player's age; confirming accepts the terms, lets the adverts start and returns.
/// </summary>
public static class TermsScreen
{
    public const string TemplateName = "TermsScreen";
    public const int MinAge = 1, MaxAge = 99;

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 720, Screen.TitleKey(Pages.Terms));
        var t = root.transform;
        SessionScreen.Line(t, "Text", -175, 28, SessionScreen.ink, "TERMS_TEXT");
        ServiceButton.Make(t, "BUTTON_TERMS", nameof(ServiceAssistant.OpenTermsURL), new Vector2(-140, -80), new Vector2(250, 76), SessionScreen.blue, s => s.OpenTermsURL());
        ServiceButton.Make(t, "BUTTON_PRIVACY", nameof(ServiceAssistant.OpenPrivacyURL), new Vector2(140, -80), new Vector2(250, 76), SessionScreen.blue, s => s.OpenPrivacyURL());

        SessionScreen.Line(t, "AgeTitle", 5, 32, SessionScreen.ink, "TERMS_AGE");
        int age = 18;
        var value = UiFactory.Text("Age", t, "", new Vector2(0.5f, 0.5f), new Vector2(0, 85), 56, SessionScreen.ink);
        void Show() => value.text = age.ToString(CultureInfo.InvariantCulture);
        void Step(int by)
        {
            age = Math.Clamp(age + by, MinAge, MaxAge);
            Show();
        }
        UiFactory.MakeButton("AgeDown", t, "BUTTON_MINUS", new Vector2(0.5f, 0.5f), new Vector2(-150, 85), new Vector2(90, 90), SessionScreen.orange).onClick += () => Step(-1);
        UiFactory.MakeButton("AgeUp", t, "BUTTON_PLUS", new Vector2(0.5f, 0.5f), new Vector2(150, 85), new Vector2(90, 90), SessionScreen.orange).onClick += () => Step(1);
        hooks.onShow = () =>
        {
            age = Math.Clamp(QuorvelPrefs.GetInt(AdsAssistantS.keyTagetAge, 18), MinAge, MaxAge);
            Show();
        };

        var accept = UiFactory.MakeButton("AcceptButton", t, "BUTTON_ACCEPT", new Vector2(0.5f, 0.5f), new Vector2(0, 235), new Vector2(340, 110), SessionScreen.green);
        accept.onClick += () => Accept(age);
    }

    /// <summary>The player confirmed with an age: the adverts learn it, the profile accepts the terms, and the page before returns.</summary>
    public static void Accept(int age)
    {
        if (age <= 0) return;
        AdsAssistantS.main?.SetHasUserConsent(age);
        ProfileAssistant.main?.local_profile.AgreeTerms();
        UIAssistant.main?.ShowPreviousPage();
    }
}
