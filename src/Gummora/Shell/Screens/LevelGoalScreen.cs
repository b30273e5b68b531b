/*
 * Lays out one level card in two sizes from a shared Build. BuildSelected makes the tall one and
 * adds booster toggles, play and close beneath the texts, while BuildGoal makes the short one
 * without controls. The labels start empty and are handed to a LevelGoalText component on the
 * root, which Build relies on for their content.
 */
using System.Numerics;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Shell.Map;

namespace Gummora.Shell.Screens;

/// <summary>
/// A level's card: its number, goals and limit. The chosen level's popup carries the boosters to
/// take along and the play and close buttons; the goal popup at the level's start only shows the card.
/// </summary>
public static class LevelGoalScreen
{
    public const string SelectedTemplate = "LevelSelectedScreen";
    public const string GoalTemplate = "LevelGoalScreen";

    public static void BuildSelected(GameObject root)
    {
        Build(root, 720, goalsY: -120, limitY: -20);
        var t = root.transform;
        // The toggles fill the space between the limit line at -20 and the buttons at 270, whose
        // lower edge, 320, stays inside the card's half height of 360.
        PreLevelScreens.BuildToggles(t, new Vector2(0.5f, 0.5f), new Vector2(0, 110));
        var play = UiFactory.MakeButton("PlayButton", t, "BUTTON_PLAY", new Vector2(0.5f, 0.5f), new Vector2(-140, 270), new Vector2(250, 100), Rgba.FromHex(0x3DBE5A));
        // No click handler is attached here; starting the level is left to this component.
        play.gameObject.AddComponent<StarLevelButton>();
        var close = UiFactory.MakeButton("CloseButton", t, "BUTTON_CLOSE", new Vector2(0.5f, 0.5f), new Vector2(140, 270), new Vector2(250, 100), Rgba.FromHex(0xFF9F1C));
        close.onClick += () => UIAssistant.main?.ShowPreviousPage();
    }

    public static void BuildGoal(GameObject root) => Build(root, 380, goalsY: -10, limitY: 90);

    /// <summary>
    /// The goalsY and limitY offsets run from the card's centre, positive downwards, so they must
    /// fit within half the height either way.
    /// </summary>
    static void Build(GameObject root, float height, float goalsY, float limitY)
    {
        Screen.Fill(root, "");
        var t = root.transform;
        UiFactory.Picture("Card", t, SpriteKeys.UiPopup, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, height), Rgba.FromHex(0xFFF4E6));
        // Measured from the top edge, so the title stays 56 below it at either height: -304 on the
        // 720 card, -134 on the 380 one.
        var title = UiFactory.Text("Title", t, "", new Vector2(0.5f, 0.5f), new Vector2(0, -height / 2 + 56), 50, Rgba.white);
        title.outline = Rgba.FromHex(0xB4477A);
        var goals = UiFactory.Text("Goals", t, "", new Vector2(0.5f, 0.5f), new Vector2(0, goalsY), 36, Rgba.FromHex(0x7A4A68));
        var limit = UiFactory.Text("Limit", t, "", new Vector2(0.5f, 0.5f), new Vector2(0, limitY), 40, Rgba.FromHex(0xB4477A));
        root.AddComponent(new LevelGoalText { title = title, goals = goals, limit = limit });
        // Centred on the card's top edge, half above it.
        HardBadge.Build(t, new Vector2(200, -height / 2));
    }
}
