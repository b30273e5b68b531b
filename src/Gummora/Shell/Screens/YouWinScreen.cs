using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>"YouWin": the level, its three stars, the score, and the next level, a replay or the map.</summary>
public static class YouWinScreen
{
    public const string TemplateName = "YouWinScreen";

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 720, "PAGE_YOUWIN");
        var t = root.transform;
        var levelLine = SessionScreen.Line(t, "Level", -178, 40, SessionScreen.ink);
        var stars = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            float lift = i == 1 ? -30 : 0;
            stars[i] = UiFactory.Picture("Star" + (i + 1), t, "ui/star", new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 150, -80 + lift), new Vector2(i == 1 ? 150 : 124, i == 1 ? 150 : 124));
        }
        SessionScreen.Line(t, "ScoreCaption", 28, 30, SessionScreen.ink, "HUD_SCORE");
        var score = SessionScreen.Line(t, "Score", 72, 58, Rgba.FromHex(0xFF9F1C));
        score.outline = Rgba.FromHex(0x7A3B00);
        SessionScreen.Button(t, "NextButton", "BUTTON_NEXT", new Vector2(0, 170), new Vector2(340, 110), SessionScreen.green, s => s.PlayNextLevel());
        SessionScreen.Button(t, "ReplayButton", "BUTTON_REPLAY", new Vector2(-115, 280), new Vector2(210, 84), SessionScreen.orange, s => s.RestartLevel());
        SessionScreen.Button(t, "MapButton", "BUTTON_MAP", new Vector2(115, 280), new Vector2(210, 84), SessionScreen.blue, s => s.Quit());
        hooks.onShow = () =>
        {
            if (SessionView.level is not { } level || SessionView.session is not { } session) return;
            levelLine.text = SessionScreen.Format("LEVEL_N", level.level);
            score.text = SessionView.Score(session.score);
            int earned = SessionView.StarsFor(level, session.score);
            for (int i = 0; i < 3; i++) stars[i].variant = i < earned ? 1 : 0;
        };
    }
}
