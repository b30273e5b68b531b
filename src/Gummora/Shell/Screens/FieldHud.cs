using System.Globalization;
using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Session;

namespace Gummora.Shell.Screens;

/// <summary>The board page's play information: pause, moves or time, the score bar with its star notches, the goals and the time item.</summary>
public static class FieldHud
{
    const float barWidth = 400;
    static readonly Vector2 top = new(0.5f, 0f), bottom = new(0.5f, 1f);
    static readonly Rgba card = Rgba.FromHex(0xFFF4E6), ink = Rgba.FromHex(0x5B2A86);

    public static void Build(GameObject root)
    {
        var t = root.transform;
        var pause = UiFactory.Picture("PauseButton", t, SpriteKeys.UiRoundButton, new Vector2(0f, 0f), new Vector2(62, 75), new Vector2(84, 84), Rgba.FromHex(0xFF9F1C));
        UiFactory.Picture("PauseIcon", pause.transform, SpriteKeys.UiIconPause, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        pause.gameObject.AddComponent<Button>().onClick += () =>
        {
            if (SessionAssistant.main is { isPlaying: true, iteraction: true }) UIAssistant.main?.ShowPage(Pages.Pause);
        };

        // Moves or time left.
        UiFactory.Picture("LimitCard", t, SpriteKeys.UiPanel, top, new Vector2(-255, 250), new Vector2(170, 160), card);
        var caption = UiFactory.LocalText("LimitCaption", t, "HUD_MOVES", top, new Vector2(-255, 200), 28, ink);
        var value = UiFactory.Text("LimitValue", t, "", top, new Vector2(-255, 265), 66, ink);
        value.gameObject.AddComponent(new LimitCounter { value = value, caption = caption.gameObject.GetComponent<LocalizedText>() });

        // Score and stars.
        UiFactory.Picture("ScoreCard", t, SpriteKeys.UiPanel, top, new Vector2(90, 250), new Vector2(480, 160), card);
        var scoreLabel = UiFactory.Text("ScoreValue", t, "0", top, new Vector2(90, 205), 40, ink);
        scoreLabel.gameObject.AddComponent(new ScoreCounter { label = scoreLabel });
        UiFactory.Picture("BarTrack", t, SpriteKeys.UiPill, top, new Vector2(90, 275), new Vector2(barWidth + 16, 34), Rgba.FromHex(0xD9C2E8));
        var fill = UiFactory.Picture("BarFill", t, SpriteKeys.UiPill, top, new Vector2(90 - barWidth / 2, 275), new Vector2(0, 26), Rgba.FromHex(0xFF5FA2));
        var fillRect = fill.gameObject.GetComponent<UiRect>()!;
        fillRect.pivot = new Vector2(0f, 0.5f);
        fill.gameObject.AddComponent(new ScoreBar { fill = fillRect, width = barWidth });
        var start = UiFactory.Rect("BarStart", t, top, new Vector2(90 - barWidth / 2, 275), Vector2.Zero);
        for (int i = 0; i < 3; i++)
        {
            var notch = UiFactory.Rect("Notch" + (i + 1), start.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 40));
            UiFactory.Picture("Mark", notch.transform, SpriteKeys.UiNotch, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 34));
            var star = UiFactory.Picture("Star", notch.transform, SpriteKeys.UiStar, new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(42, 42));
            notch.AddComponent(new ScoreBarNotch { star = i, barWidth = barWidth, icon = star });
        }

        // Goals.
        UiFactory.Picture("GoalsCard", t, SpriteKeys.UiPanel, bottom, new Vector2(0, -120), new Vector2(660, 170), card);
        UiFactory.LocalText("GoalsCaption", t, "HUD_GOALS", bottom, new Vector2(0, -182), 24, ink);
        var goals = TargetPanel.Build(t, "Target", anchor: true, itemSize: 96);
        var goalsRect = goals.gameObject.GetComponent<UiRect>()!;
        goalsRect.anchor = bottom;
        goalsRect.offset = new Vector2(0, -110);

        // The time item, on timed levels.
        var time = UiFactory.Picture("TimeButton", t, SpriteKeys.UiRoundButton, new Vector2(1f, 0f), new Vector2(-62, 75), new Vector2(84, 84), Rgba.FromHex(0x3A86FF));
        UiFactory.Picture("Clock", time.transform, SpriteKeys.UiIconClock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        var count = UiFactory.Text("Count", time.transform, "0", new Vector2(0.85f, 0.85f), Vector2.Zero, 26, Rgba.white);
        count.gameObject.GetComponent<UiRect>()!.size = new Vector2(50, 34);
        count.outline = Rgba.FromHex(0x1D3B8F);
        time.gameObject.AddComponent<Button>().onClick += () => SessionAssistant.main?.AddExtraTime();
        time.gameObject.SetActive(false);
        root.AddComponent<ScreenHooks>().onFrame = () =>
        {
            bool timed = LevelProfile.main?.limitation == Limitation.Time;
            if (time.gameObject.activeSelf != timed) time.gameObject.SetActive(timed);
            count.text = (ProfileAssistant.main?.local_profile["time"] ?? 0).ToString(CultureInfo.InvariantCulture);
        };
    }
}
