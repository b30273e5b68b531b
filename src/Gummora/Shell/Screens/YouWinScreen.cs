/*
 * Builds the card shown after a won level and keeps references to the parts that change. The
 * layout, buttons and share action are set up once; each time the page shows, the hook reads the
 * current level and session and rewrites the level line, score and stars. The share note is hidden
 * on every show and appears only when the share callback runs.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>"YouWin": the level, its three stars, the score, and the next level, a replay or the map.</summary>
public static class YouWinScreen
{
    public const string TemplateName = "YouWinScreen";

    public static void Build(GameObject root)
    {
        var hooks = SessionScreen.Card(root, 860, "PAGE_YOUWIN");
        var t = root.transform;
        var levelLine = SessionScreen.Line(t, "Level", -195, 40, SessionScreen.ink);
        var stars = new Sprite[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands higher and larger, still clear of the level line above it.
            bool middle = i == 1;
            // The outer stars sit at x = -145 and 145 with size 120, the middle one at 0 with size
            // 140. Its top edge is at -90 - 70 = -160, against -130 for the others.
            stars[i] = UiFactory.Picture("Star" + (i + 1), t, SpriteKeys.UiStar, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 145, middle ? -90 : -70), new Vector2(middle ? 140 : 120, middle ? 140 : 120));
        }
        SessionScreen.Line(t, "ScoreCaption", 20, 30, SessionScreen.ink, "HUD_SCORE");
        var score = SessionScreen.Line(t, "Score", 82, 58, Rgba.FromHex(0xFF9F1C));
        score.outline = Rgba.FromHex(0x7A3B00);
        SessionScreen.Button(t, "NextButton", "BUTTON_NEXT", new Vector2(0, 185), new Vector2(340, 110), SessionScreen.green, s => s.PlayNextLevel());
        SessionScreen.Button(t, "ReplayButton", "BUTTON_REPLAY", new Vector2(-115, 302), new Vector2(210, 84), SessionScreen.orange, s => s.RestartLevel());
        SessionScreen.Button(t, "MapButton", "BUTTON_MAP", new Vector2(115, 302), new Vector2(210, 84), SessionScreen.blue, s => s.Quit());
        var shared = SessionScreen.Line(t, "Shared", 372, 24, SessionScreen.ink, "SHARE_DONE");
        shared.gameObject.SetActive(false);
        var share = UiFactory.Rect("ShareButton", t, new Vector2(0.5f, 0.5f), new Vector2(228, 185), new Vector2(76, 76));
        var round = share.AddComponent<Sprite>();
        round.key = SpriteKeys.UiRoundButton;
        round.tint = SessionScreen.blue;
        UiFactory.Picture("Icon", share.transform, SpriteKeys.UiIconShare, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        // Sharing leaves nothing on screen, so the card says what it did.
        share.AddComponent<Button>().onClick += () => SessionAssistant.main?.ShareNextLevel(() => shared.gameObject.SetActive(true));
        hooks.onShow = () =>
        {
            // Runs before the early return below, so a note from an earlier win disappears even
            // when there is no level or session to show.
            shared.gameObject.SetActive(false);
            if (SessionView.level is not { } level || SessionView.session is not { } session) return;
            levelLine.text = SessionScreen.Format("LEVEL_N", level.level);
            score.text = SessionView.Score(session.score);
            int earned = SessionView.StarsFor(level, session.score);
            // Sets both states, because the stars are reused between wins: with 2 earned the
            // variants become 1, 1, 0, clearing a third star left from before.
            for (int i = 0; i < 3; i++) stars[i].variant = i < earned ? 1 : 0;
        };
    }
}
