/*
 * Draws the level page's small interface pictures and goal icons, each registered under a "ui/…"
 * or "goal/…" key. Most shapes are sized from the shorter side of the context's box and take only
 * their opacity from the tint, through Alpha and A; the ribbon also uses its colour. Goals that
 * stand for a thing on the board are not drawn here: Register builds them from the table
 * boardGoals and asks the registry for the board's own drawing. The methods keep no state between
 * calls, so a picture depends on its context alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the level's pages: stars, the score bar's marks, goal icons, the pause and clock icons, the advert.</summary>
public static class SessionArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("ui/star", Star);
        art.Register("ui/check", Check);
        art.Register("ui/notch", Notch);
        art.Register("ui/icon-pause", IconPause);
        art.Register("ui/icon-clock", IconClock);
        art.Register("ui/icon-video", IconVideo);
        art.Register("ui/ribbon", Ribbon);
        art.Register("ui/video-background", VideoBackground);
        art.Register("ui/video", Video);
        art.Register("goal/chip", GoalChip);
        art.Register("goal/score", GoalScore);
        art.Register("goal/boss", GoalBoss);
        // A goal that counts a thing on the board shows it as the board draws it, on a cell of its own.
        foreach (var (goal, look) in boardGoals)
            art.Register("goal/" + goal, c =>
            {
                // Dropping the clip keeps the icon at rest; otherwise a "death" or "produce" clip
                // in the context would reach the chip drawing and resize it.
                var still = c with { clip = null, clipProgress = 0 };
                art.Draw("board/cell", still with { variant = 1 });
                // The bag gets a candy of variant 0 at 90% size underneath, so the order here is
                // cell, candy, bag.
                if (goal == "bag") art.Draw("chip/simple", still with { size = c.size * 0.9f, variant = 0 });
                art.Draw(look, still with { variant = 0 });
            });
    }

    /// <summary>
    /// Pairs the goal's name with the key of the board drawing. The two can differ, as with
    /// "biscuit" and "layer/jelly", so neither can be worked out from the other. A new board goal
    /// needs just a row here, provided its look is registered.
    /// </summary>
    static readonly (string goal, string look)[] boardGoals =
    {
        ("biscuit", "layer/jelly"), ("glass", "layer/glass"), ("jam", "layer/jam"), ("block", "blocker/wafer"),
        ("chocolate", "blocker/chocolate"), ("candle", "blocker/candle"), ("weed", "blocker/weed"), ("lollipop", "blocker/lollipop"),
        ("bag", "blocker/bag"), ("sugardrop", "chip/sugar"), ("stone", "chip/stone"), ("bunny", "chip/bunny"),
    };

    /// <summary>
    /// Turns the tint's alpha byte into 0..1: 255 gives 1 and 51 gives 0.2.
    /// </summary>
    static float Alpha(ArtContext c) => c.tint.A / 255f;

    static Color A(uint rgb, ArtContext c) => Paint.Fade(Paint.Hex(rgb), Alpha(c));

    static void Star(ArtContext c)
    {
        float r = c.Min / 2;
        bool lit = c.variant > 0;
        // The darker, larger star sits a little lower and shows as an edge below the bright one.
        // Variant 0 or less is the unlit star, which also goes without the highlight.
        CandyArt.DrawStar(c.center + new Vector2(0, r * 0.08f), r, r * 0.48f, 0, A(lit ? 0xB8860Bu : 0x5B2A86u, c));
        CandyArt.DrawStar(c.center, r * 0.9f, r * 0.43f, 0, A(lit ? 0xFFD23Fu : 0xD9C2E8u, c));
        if (lit) Raylib.DrawCircleV(c.center + new Vector2(-r * 0.2f, -r * 0.25f), r * 0.14f, A(0xFFF6C8, c));
    }

    static void Check(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, A(0x1E8E3E, c));
        Raylib.DrawCircleV(c.center, r * 0.84f, A(0x3DBE5A, c));
        var white = A(0xFFFFFF, c);
        // The tick is two strokes through three points; both use b, so the elbow stays closed.
        var a = c.center + new Vector2(-r * 0.45f, 0);
        var b = c.center + new Vector2(-r * 0.1f, r * 0.35f);
        var d = c.center + new Vector2(r * 0.5f, -r * 0.35f);
        Raylib.DrawLineEx(a, b, r * 0.26f, white);
        Raylib.DrawLineEx(b, d, r * 0.26f, white);
    }

    static void Notch(ArtContext c) => Raylib.DrawRectangleRounded(c.Bounds, 1f, 6, A(0x5B2A86, c));

    static void IconPause(ArtContext c)
    {
        float s = c.Min;
        var white = A(0xFFFFFF, c);
        // The bars cover 0.32 to 0.10 of the side left of the centre and the same on the right,
        // leaving a gap of a fifth between them.
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X - s * 0.32f, c.center.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.5f, 6, white);
        Raylib.DrawRectangleRounded(new Rectangle(c.center.X + s * 0.1f, c.center.Y - s * 0.38f, s * 0.22f, s * 0.76f), 0.5f, 6, white);
    }

    static void IconClock(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, A(0xFFFFFF, c));
        Raylib.DrawCircleV(c.center, r * 0.8f, A(0xE8F0FF, c));
        var hand = A(0x1D3B8F, c);
        Raylib.DrawLineEx(c.center, c.center + new Vector2(0, -r * 0.6f), r * 0.16f, hand);
        Raylib.DrawLineEx(c.center, c.center + new Vector2(r * 0.45f, 0), r * 0.16f, hand);
    }

    static void IconVideo(ArtContext c)
    {
        float r = c.Min / 2;
        Raylib.DrawCircleV(c.center, r, A(0xFFFFFF, c));
        var blue = A(0x3A86FF, c);
        // The corners run top left, bottom left, right: counter-clockwise on screen, as Raylib
        // needs to fill the triangle.
        Raylib.DrawTriangle(c.center + new Vector2(-r * 0.3f, -r * 0.45f), c.center + new Vector2(-r * 0.3f, r * 0.45f), c.center + new Vector2(r * 0.5f, 0), blue);
    }

    /// <summary>A band across the whole rectangle; its folded ends hang behind it, a little below.</summary>
    static void Ribbon(ArtContext c)
    {
        var r = c.Bounds;
        // The height sets the fold. At 100 high the tails are 35 wide, the band is inset by 35 on
        // both sides, and the tips hang 12.25 below the rectangle, so that much room is needed
        // underneath.
        float tail = r.Height * 0.35f;
        var dark = Paint.Darker(c.tint, 0.35f);
        float low = r.Y + r.Height + tail * 0.35f;
        // The tails come before the band so that it overlaps them. The two triangles list their
        // corners in mirrored order to keep the same winding.
        Raylib.DrawTriangle(new Vector2(r.X, r.Y + tail), new Vector2(r.X + tail, low), new Vector2(r.X + tail, r.Y + tail), dark);
        Raylib.DrawTriangle(new Vector2(r.X + r.Width, r.Y + tail), new Vector2(r.X + r.Width - tail, r.Y + tail), new Vector2(r.X + r.Width - tail, low), dark);
        var band = new Rectangle(r.X + tail, r.Y, r.Width - tail * 2, r.Height);
        Raylib.DrawRectangleRounded(band, 0.25f, 8, c.tint);
        Raylib.DrawRectangleRounded(new Rectangle(band.X + 10, band.Y + 8, band.Width - 20, band.Height * 0.26f), 1f, 8, Paint.Fade(Paint.Lighter(c.tint, 0.5f), 0.45f * Alpha(c)));
    }

    static void VideoBackground(ArtContext c) => Raylib.DrawRectangleRec(c.Bounds, A(0x120A1E, c));

    /// <summary>The advert's "film": candies bouncing over a sunset, moving with the frame number.</summary>
    static void Video(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, A(0xFF9F1C, c), A(0x9B5DE5, c));
        // Time comes from the variant, not from the context's clock, so the same frame number
        // gives the same picture. Ten frames advance t by 1.
        float t = c.variant / 10f;
        for (int i = 0; i < 6; i++)
        {
            float x = r.X + r.Width * ((i + 0.5f) / 6f);
            // The absolute sine turns a wave into bounces: a candy rests at 62% of the height and
            // rises to 32%. Adding i shifts the phase so they don't jump together. For the first
            // candy at frame 5, t is 0.5 and sin(1.5) is almost 1, close to the top.
            float y = r.Y + r.Height * 0.62f - MathF.Abs(MathF.Sin(t * 3f + i)) * r.Height * 0.3f;
            CandyArt.Draw(i, new Vector2(x, y), r.Width * 0.05f, A(CandyArt.Colors[i], c), t);
        }
        Raylib.DrawRectangleRoundedLinesEx(r, 0.04f, 8, 4, A(0xFFFFFF, c));
    }

    static void GoalChip(ArtContext c)
    {
        // One clamped index picks both shape and colour, so an out-of-range variant still gives a
        // matching candy. The time passed below is 0, which keeps the icon still.
        int kind = Math.Clamp(c.variant, 0, CandyArt.Colors.Length - 1);
        CandyArt.Draw(kind, c.center, c.Min * 0.42f, Paint.Fade(Paint.Hex(CandyArt.Colors[kind]), Alpha(c)), 0);
    }

    static void GoalScore(ArtContext c)
    {
        float r = c.Min / 2;
        CandyArt.DrawStar(c.center, r, r * 0.5f, 0, A(0xB8860B, c));
        CandyArt.DrawStar(c.center, r * 0.88f, r * 0.44f, 0, A(0xFFD23F, c));
    }

    /// <summary>The boss: a round purple creature with ears; it eats chips of its colours.</summary>
    static void GoalBoss(ArtContext c)
    {
        float r = c.Min * 0.42f;
        var color = A(0x9B5DE5, c);
        var dark = Paint.Darker(color, 0.35f);
        // The dark disc and ears go first; the lighter disc then covers the ears' lower ends and
        // leaves a dark rim of 0.12 r.
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.8f, dark);
        Raylib.DrawEllipse((int)(c.center.X - r * 0.4f), (int)(c.center.Y - r * 0.6f), r * 0.22f, r * 0.5f, dark);
        Raylib.DrawEllipse((int)(c.center.X + r * 0.4f), (int)(c.center.Y - r * 0.6f), r * 0.22f, r * 0.5f, dark);
        Raylib.DrawCircleV(c.center + new Vector2(0, r * 0.2f), r * 0.68f, color);
    }
}
