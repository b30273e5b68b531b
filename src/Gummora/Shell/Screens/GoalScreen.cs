/*
 * Builds the goal popup once and leaves its level and limit lines to be filled later. Build lays
 * out the card, the goals and the play button, then sets the onShow hook on the object
 * SessionScreen.Card returns. That hook reads the level and session from SessionView, so the popup
 * depends on SessionView.level being set before the hook runs.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>The goal popup before a level ("GoalMoves", "GoalTime"): the level, its limit, its goals and a play button.</summary>
public static class GoalScreen
{
    public const string TemplateName = "GoalScreen";

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 620, "GOAL_TITLE");
        var t = root.transform;
        var levelLine = SessionScreen.Line(t, "Level", -170, 44, SessionScreen.ink);
        var limitLine = SessionScreen.Line(t, "Limit", -100, 32, SessionScreen.ink);
        UiFactory.Picture("GoalsBack", t, SpriteKeys.UiPill, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(520, 150), Rgba.FromHex(0xF3D9E8));
        var goals = TargetPanel.Build(t, "Goal", anchor: false, itemSize: 96, TargetUI.Goal);
        // The row shares its centre, 20 below the middle, with the pill behind it, so the two
        // offsets must change together.
        goals.gameObject.GetComponent<UiRect>()!.offset = new Vector2(0, 20);
        HardBadge.Build(t, new Vector2(200, -310));
        SessionScreen.Button(t, "PlayButton", "BUTTON_PLAY", new Vector2(0, 200), new Vector2(300, 110), SessionScreen.green, _ => UIAssistant.main?.ShowPage(Pages.Field));
        hooks.onShow = () =>
        {
            // With no level set, both lines keep whatever text they had.
            if (SessionView.level is not { } level) return;
            levelLine.text = SessionScreen.Format("LEVEL_N", level.level);
            // A running session gives the time still left; without one the level's full time limit
            // is shown. Any limitation other than Time is worded as moves.
            limitLine.text = level.limitation == Limitation.Time
                ? SessionScreen.Format("GOAL_TIME_TEXT", SessionView.Clock(SessionView.session?.timeLeft ?? SessionAssistant.TimeLimitOf(level)))
                : SessionScreen.Format("GOAL_MOVES_TEXT", level.limit);
        };
    }
}
