/*
 * Build derives both text keys from the page's name and colours the ribbon blue for NoMatchMore,
 * pink for any other page. NoMatchMore keeps those keys for good. TargetIsReached also gets a hook
 * that chooses the keys again at each show, from the level and session of that moment.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>A ribbon across the board with one message: "TargetIsReached" and "NoMatchMore".</summary>
public static class BannerScreen
{
    public const string TemplateName = "BannerScreen";

    public static void Build(GameObject root)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        string page = Screen.PanelName(root);
        UiFactory.Picture("Glow", t, SpriteKeys.UiGlow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 420), Rgba.FromHex(0xFFF3A6));
        UiFactory.Picture("Ribbon", t, SpriteKeys.UiRibbon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 150), page == Pages.NoMatchMore ? SessionScreen.blue : SessionScreen.pink);
        string titleKey = Screen.TitleKey(page);
        var title = UiFactory.LocalText("Title", t, titleKey, new Vector2(0.5f, 0.5f), new Vector2(0, -24), 62, Rgba.white);
        title.outline = Rgba.FromHex(0x5B1F63);
        var titleText = title.gameObject.GetComponent<LocalizedText>()!;
        string textKey = page.ToUpperInvariant() + "_TEXT";
        var text = UiFactory.LocalText("Text", t, textKey, new Vector2(0.5f, 0.5f), new Vector2(0, 38), 28, Rgba.FromHex(0xFFF0F8))
            .gameObject.GetComponent<LocalizedText>()!;
        // On a timed level the bonus comes from the seconds left; one whose clock ran out first
        // ends here too, with its goals not met.
        if (page == Pages.TargetIsReached)
            root.AddComponent<ScreenHooks>().onShow = () =>
            {
                bool timed = SessionView.level?.limitation == Levels.Limitation.Time;
                // Comparing with false matters: with no session the result is null, which does not
                // count as time running out.
                bool timeUp = timed && SessionView.session?.CheckReachedTheTarget() == false;
                // Both keys are set on every show, so wording from an earlier level cannot linger;
                // Refresh then applies them to the labels.
                titleText.key = timeUp ? "PAGE_TIMEISUP" : titleKey;
                text.key = timeUp ? "TIMEISUP_TEXT" : timed ? "TARGETISREACHED_TIME_TEXT" : textKey;
                titleText.Refresh();
                text.Refresh();
            };
    }
}
