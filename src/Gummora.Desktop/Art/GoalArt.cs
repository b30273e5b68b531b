using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>The goals' icons ("goal/…"): a chip colour, the score, the boss, and each thing on the board a goal counts.</summary>
public static class GoalArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("goal/chip", GoalChip);
        art.Register("goal/score", GoalScore);
        art.Register("goal/boss", GoalBoss);
        // A goal that counts a thing on the board shows it as the board draws it, on a cell of its own.
        foreach (var (goal, look) in boardGoals)
            art.Register("goal/" + goal, c =>
            {
                var still = c with { clip = null, clipProgress = 0 };
                art.Draw("board/cell", still with { variant = 1 });
                if (goal == "bag") art.Draw("chip/simple", still with { size = c.size * 0.9f, variant = 0 });
                art.Draw(look, still with { variant = 0 });
            });
    }

    static readonly (string goal, string look)[] boardGoals =
    {
        ("biscuit", "layer/jelly"), ("glass", "layer/glass"), ("jam", "layer/jam"), ("block", "blocker/wafer"),
        ("chocolate", "blocker/chocolate"), ("candle", "blocker/candle"), ("weed", "blocker/weed"), ("lollipop", "blocker/lollipop"),
        ("bag", "blocker/bag"), ("sugardrop", "chip/sugar"), ("stone", "chip/stone"), ("bunny", "chip/bunny"),
    };

    static void GoalChip(ArtContext c)
    {
        int kind = Math.Clamp(c.variant, 0, Palette.candies.Length - 1);
        Candies.Draw(kind, c.center, c.Min * 0.42f, c.Faded(Palette.candies[kind]), 0);
    }

    static void GoalScore(ArtContext c)
    {
        float r = c.Min / 2;
        Candies.DrawStar(c.center, r, r * 0.5f, 0, c.Faded(Palette.goldDark));
        Candies.DrawStar(c.center, r * 0.88f, r * 0.44f, 0, c.Faded(Palette.candyYellow));
    }

    /// <summary>The boss: a round purple creature with ears; it eats chips of its colours.</summary>
    static void GoalBoss(ArtContext c)
    {
        float r = c.Min * 0.42f;
        var color = c.Faded(Palette.candyPurple);
        var dark = Paint.Darker(color, 0.35f);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.8f, dark);
        Raylib.DrawEllipse((int)(c.center.X - r * 0.4f), (int)(c.center.Y - r * 0.6f), r * 0.22f, r * 0.5f, dark);
        Raylib.DrawEllipse((int)(c.center.X + r * 0.4f), (int)(c.center.Y - r * 0.6f), r * 0.22f, r * 0.5f, dark);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.68f, color);
    }
}
