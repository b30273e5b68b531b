using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the board itself ("board/…"): backdrop, cells, walls, teleports, exits and the selection.</summary>
public static class BoardArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("board/backdrop", Backdrop);
        art.Register("board/cell", Cell);
        art.Register("board/wall", Wall);
        art.Register("board/warp", Warp);
        art.Register("board/sugar-exit", SugarExit);
        art.Register("board/cursor", Cursor);
    }

    static void Backdrop(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, c.Tinted(Palette.deepViolet), c.Tinted(Palette.violet));
        // Soft candy dots at fixed places, so screenshots stay comparable.
        for (int i = 0; i < 14; i++)
        {
            float fx = (i * 0.6180339f) % 1f, fy = (i * 0.3819660f + 0.1f) % 1f;
            var at = new Vector2(r.X + fx * r.Width, r.Y + fy * r.Height);
            Raylib.DrawCircleV(at, c.Min * (0.02f + 0.03f * (i % 4) / 3f), Paint.WithAlpha(Palette.candies[i % Palette.candies.Length], 28));
        }
    }

    static void Cell(ArtContext c)
    {
        // A checkerboard of two soft tints; the squares overlap by a pixel so no seams show.
        var color = c.variant == 0 ? c.Tinted(Paint.WithAlpha(Palette.cellLight, 215)) : c.Tinted(Paint.WithAlpha(Palette.cellDark, 215));
        var r = c.Bounds;
        Raylib.DrawRectangleRec(new Rectangle(r.X - 0.5f, r.Y - 0.5f, r.Width + 1, r.Height + 1), color);
    }

    /// <summary>A bar along its own long axis (vertical before the turn), drawn as a candy cane.</summary>
    static void Wall(ArtContext c)
    {
        var (along, across) = Axes(c);
        float length = MathF.Max(c.size.X, c.size.Y), width = MathF.Min(c.size.X, c.size.Y);
        var a = c.center - along * (length / 2);
        var b = c.center + along * (length / 2);
        // All of it within the sprite's width: new chips are cut off at the frame's inner edge.
        Raylib.DrawLineEx(a, b, width, c.Tinted(Palette.berryDark));
        Raylib.DrawLineEx(a, b, width * 0.78f, c.Tinted(Palette.bubblegum));
        int stripes = Math.Max(2, (int)(length / (width * 2.2f)));
        for (int i = 0; i < stripes; i++)
        {
            var at = Vector2.Lerp(a, b, (i + 0.5f) / stripes);
            Raylib.DrawLineEx(at - along * width * 0.3f - across * width * 0.36f, at + along * width * 0.3f + across * width * 0.36f, width * 0.3f, c.Tinted(Palette.cream));
        }
        Raylib.DrawCircleV(a, width * 0.5f, c.Tinted(Palette.berryDark));
        Raylib.DrawCircleV(b, width * 0.5f, c.Tinted(Palette.berryDark));
    }

    /// <summary>The long axis and the one across it, after the sprite's turn (screen angles run clockwise).</summary>
    static (Vector2 along, Vector2 across) Axes(ArtContext c)
    {
        bool tall = c.size.Y >= c.size.X;
        var along = Paint.Rotate(tall ? new Vector2(0, 1) : new Vector2(1, 0), c.angle);
        return (along, new Vector2(-along.Y, along.X));
    }

    /// <summary>A portal slit at the cell's edge: the way in swirls violet, the way out glows orange.</summary>
    static void Warp(ArtContext c)
    {
        var (along, across) = Axes(c);
        float rx = MathF.Max(c.size.X, c.size.Y) / 2, ry = MathF.Min(c.size.X, c.size.Y) / 2;
        var rim = c.variant == 0 ? Palette.cyan : Palette.candyOrange;
        Ellipse(c.center, along, across, rx, ry, c.Tinted(rim));
        Ellipse(c.center, along, across, rx * 0.82f, ry * 0.62f, c.Tinted(Palette.nightPurple));
        float turn = (float)c.time * (c.variant == 0 ? 2.5f : -2.5f);
        for (int i = 0; i < 5; i++)
        {
            float t = turn + i * MathF.Tau / 5;
            var at = c.center + along * (MathF.Cos(t) * rx * 0.6f) + across * (MathF.Sin(t) * ry * 0.35f);
            Raylib.DrawCircleV(at, ry * 0.16f, c.Tinted(Paint.WithAlpha(rim, 220)));
        }
    }

    static void Ellipse(Vector2 center, Vector2 along, Vector2 across, float rx, float ry, Color color)
    {
        const int segments = 28;
        for (int i = 0; i < segments; i++)
        {
            float t0 = i * MathF.Tau / segments, t1 = (i + 1) * MathF.Tau / segments;
            var p0 = center + along * (MathF.Cos(t0) * rx) + across * (MathF.Sin(t0) * ry);
            var p1 = center + along * (MathF.Cos(t1) * rx) + across * (MathF.Sin(t1) * ry);
            Raylib.DrawTriangle(center, p1, p0, color);
            Raylib.DrawTriangle(center, p0, p1, color);
        }
    }

    /// <summary>An arrow pointing the way sugar drops leave (down before the turn), near the cell's edge.</summary>
    static void SugarExit(ArtContext c)
    {
        var down = Paint.Rotate(new Vector2(0, 1), c.angle);
        var side = new Vector2(-down.Y, down.X);
        float s = c.Min;
        var tip = c.center + down * s * 0.46f;
        var color = c.Tinted(Paint.WithAlpha(Palette.candyYellow, 200));
        Raylib.DrawTriangle(tip, tip - down * s * 0.16f + side * s * 0.16f, tip - down * s * 0.16f - side * s * 0.16f, color);
        Raylib.DrawTriangle(tip, tip - down * s * 0.16f - side * s * 0.16f, tip - down * s * 0.16f + side * s * 0.16f, color);
    }

    /// <summary>The selection: a bright rounded frame that breathes gently; the keys' cursor (variant 1) is its four corners, in white.</summary>
    static void Cursor(ArtContext c)
    {
        var r = c.Bounds;
        if (c.variant == 1)
        {
            KeysCursor(c, r);
            return;
        }
        float pulse = 0.5f + 0.5f * MathF.Sin((float)c.time * 5f);
        float thick = MathF.Max(2f, c.Min * 0.07f);
        var rect = new Rectangle(r.X + thick / 2, r.Y + thick / 2, r.Width - thick, r.Height - thick);
        Raylib.DrawRectangleRounded(rect, 0.3f, 8, Paint.Fade(c.Tinted(Palette.white), 0.18f + 0.1f * pulse));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, thick * 2f, Paint.Fade(c.Tinted(Palette.outlinePlum), 0.55f));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, thick, Paint.Fade(c.Tinted(Palette.cursorGold), 0.8f + 0.2f * pulse));
    }

    static void KeysCursor(in ArtContext c, Rectangle r)
    {
        float thick = MathF.Max(3f, c.Min * 0.09f);
        float arm = r.Width * 0.32f;
        for (int pass = 0; pass < 2; pass++)
        {
            float t = pass == 0 ? thick * 2.2f : thick;
            var color = pass == 0 ? c.Tinted(Palette.outlinePlum, 0.6f) : c.Tinted(Palette.white);
            for (int corner = 0; corner < 4; corner++)
            {
                float x = corner % 2 == 0 ? r.X + thick : r.X + r.Width - thick;
                float y = corner < 2 ? r.Y + thick : r.Y + r.Height - thick;
                float sx = corner % 2 == 0 ? 1 : -1, sy = corner < 2 ? 1 : -1;
                Raylib.DrawLineEx(new Vector2(x - sx * t / 2, y), new Vector2(x + sx * arm, y), t, color);
                Raylib.DrawLineEx(new Vector2(x, y - sy * t / 2), new Vector2(x, y + sy * arm), t, color);
            }
        }
    }
}
