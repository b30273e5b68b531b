using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell.Conditions;

namespace Gummora.Shell.Screens;

/// <summary>
/// The board page's play information: pause, moves or time, the score bar with its star notches,
/// the goals and the time item. Each card is placed by its centre, so the page can arrange them
/// for an upright window or a wide one.
/// </summary>
public static class FieldHud
{
    static readonly Rgba card = Rgba.FromHex(0xFFF4E6), ink = Rgba.FromHex(0x5B2A86);

    /// <summary>The pause button in the header's corner and, on timed levels, the time item beside it (the other corner holds the video offer).</summary>
    public static void BuildButtons(GameObject root)
    {
        var t = root.transform;
        var pause = UiFactory.Picture("PauseButton", t, SpriteKeys.UiRoundButton, new Vector2(0f, 0f), new Vector2(62, 75), new Vector2(84, 84), Rgba.FromHex(0xFF9F1C));
        UiFactory.Picture("PauseIcon", pause.transform, SpriteKeys.UiIconPause, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        pause.gameObject.AddComponent<Button>().onClick += () =>
        {
            // A tutorial's card lies over the header: its skip button is the way out.
            if (Tutorials.TutorialPageTab.currentTutorial != TutorialType.NONE) return;
            if (SessionAssistant.main is { isPlaying: true, iteraction: true }) UIAssistant.main?.ShowPage(Pages.Pause);
        };

        // The time item, on timed levels while the player owns one.
        var owned = UiFactory.Rect("Owned", Masked(t, "TimeItem", Limitation.Time), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        owned.AddComponent(new ItemMask { itemID = "time", mustBe = ItemMask.ComparisonOperator.Greater, value = 0 });
        var time = UiFactory.Picture("TimeButton", owned.transform, SpriteKeys.UiRoundButton, new Vector2(0f, 0f), new Vector2(158, 75), new Vector2(84, 84), Rgba.FromHex(0x3A86FF));
        UiFactory.Picture("Clock", time.transform, SpriteKeys.UiIconClock, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        var count = UiFactory.Text("Count", time.transform, "0", new Vector2(0.85f, 0.85f), Vector2.Zero, 26, Rgba.white);
        count.gameObject.GetComponent<UiRect>()!.size = new Vector2(50, 34);
        count.outline = Rgba.FromHex(0x1D3B8F);
        count.gameObject.AddComponent(new ItemCounter { itemID = "time", label = count });
        time.gameObject.AddComponent<Button>().onClick += () => SessionAssistant.main?.AddExtraTime();
    }

    /// <summary>Moves or time left: the caption says which, by the level's limit.</summary>
    public static void LimitCard(Transform t, Vector2 anchor, Vector2 at, Vector2 size)
    {
        UiFactory.Picture("LimitCard", t, SpriteKeys.UiPanel, anchor, at, size, card);
        UiFactory.LocalText("LimitCaption", Masked(t, "MovesCaption", Limitation.Moves), "HUD_MOVES", anchor, at + new Vector2(0, -50), 28, ink);
        UiFactory.LocalText("LimitCaption", Masked(t, "TimeCaption", Limitation.Time), "HUD_TIME", anchor, at + new Vector2(0, -50), 28, ink);
        var value = UiFactory.Text("LimitValue", t, "", anchor, at + new Vector2(0, 15), 66, ink);
        value.gameObject.AddComponent(new LimitCounter { value = value });
    }

    /// <summary>The score over its bar, with a notch and a star at each star's threshold.</summary>
    public static void ScoreCard(Transform t, Vector2 anchor, Vector2 at, Vector2 size, float barWidth)
    {
        UiFactory.Picture("ScoreCard", t, SpriteKeys.UiPanel, anchor, at, size, card);
        var scoreLabel = UiFactory.Text("ScoreValue", t, "0", anchor, at + new Vector2(0, -45), 40, ink);
        scoreLabel.gameObject.AddComponent(new ScoreCounter { label = scoreLabel });
        var bar = at + new Vector2(0, 25);
        var barStart = bar - new Vector2(barWidth / 2, 0);
        UiFactory.Picture("BarTrack", t, SpriteKeys.UiPill, anchor, bar, new Vector2(barWidth + 16, 34), Rgba.FromHex(0xD9C2E8));
        var fill = UiFactory.Picture("BarFill", t, SpriteKeys.UiPill, anchor, barStart, new Vector2(0, 26), Rgba.FromHex(0xFF5FA2));
        var fillRect = fill.gameObject.GetComponent<UiRect>()!;
        fillRect.pivot = new Vector2(0f, 0.5f);
        fill.gameObject.AddComponent(new ScoreBar { fill = fillRect, width = barWidth });
        var start = UiFactory.Rect("BarStart", t, anchor, barStart, Vector2.Zero);
        for (int i = 0; i < 3; i++)
        {
            var notch = UiFactory.Rect("Notch" + (i + 1), start.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 40));
            UiFactory.Picture("Mark", notch.transform, SpriteKeys.UiNotch, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, 34));
            var star = UiFactory.Picture("Star", notch.transform, SpriteKeys.UiStar, new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(42, 42));
            notch.AddComponent(new ScoreBarNotch { star = i, barWidth = barWidth, icon = star });
        }
    }

    /// <summary>The level's goals in a row, or a column for a tall card, with the duel's bar at the card's foot.</summary>
    public static void GoalsCard(Transform t, Vector2 anchor, Vector2 at, Vector2 size, bool vertical)
    {
        UiFactory.Picture("GoalsCard", t, SpriteKeys.UiPanel, anchor, at, size, card);
        UiFactory.LocalText("GoalsCaption", t, "HUD_GOALS", anchor, at + new Vector2(0, 23 - size.Y / 2), 24, ink);
        var goals = TargetPanel.Build(t, "Target", anchor: true, itemSize: 96, TargetUI.Field, vertical);
        var goalsRect = goals.gameObject.GetComponent<UiRect>()!;
        goalsRect.anchor = anchor;
        goalsRect.offset = at + new Vector2(0, vertical ? 20 : 10);
        DuelBar.Build(t, anchor, at + new Vector2(0, vertical ? size.Y / 2 - 60 : 15), new Vector2(size.X - 40, 70));
    }

    /// <summary>A holder whose children show only on levels of one limit.</summary>
    public static Transform Masked(Transform parent, string name, Limitation limit)
    {
        var holder = UiFactory.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-1, -1));
        holder.AddComponent(new LimitationMask { visibleMask = limit });
        return holder.transform;
    }
}
