/*
 * Builds the card shown after a lost level: the level line, a panel of goals over a pill-shaped
 * backing, and buttons to retry or quit to the map. The layout is made once, while the level
 * number is filled in by the show hook, since the same page serves different levels.
 */
using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"YouLose": what was left of the goals, then a retry or the map.</summary>
public static class YouLoseScreen
{
    public const string TemplateName = "YouLoseScreen";

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 680, "PAGE_YOULOSE");
        var t = root.transform;
        var levelLine = SessionScreen.Line(t, "Level", -165, 40, SessionScreen.ink);
        SessionScreen.Line(t, "Text", -110, 30, SessionScreen.ink, "YOULOSE_TEXT");
        UiFactory.Picture("GoalsBack", t, SpriteKeys.UiPill, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(520, 140), Rgba.FromHex(0xF3D9E8));
        var goals = TargetPanel.Build(t, "Failed", anchor: false, itemSize: 90, Conditions.TargetUI.Goal);
        // Matches the zero offset of the backing picture drawn before it.
        goals.gameObject.GetComponent<UiRect>()!.offset = new Vector2(0, 0);
        SessionScreen.Button(t, "RetryButton", "BUTTON_RETRY", new Vector2(0, 135), new Vector2(320, 110), SessionScreen.green, s => s.RestartLevel());
        SessionScreen.Button(t, "MapButton", "BUTTON_MAP", new Vector2(0, 250), new Vector2(240, 80), SessionScreen.blue, s => s.Quit());
        hooks.onShow = () =>
        {
            // With no current level the line keeps its earlier text.
            if (SessionView.level is { } level) levelLine.text = SessionScreen.Format("LEVEL_N", level.level);
        };
    }
}
