using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the board: backdrop, cells, walls, teleports, exits, chips and the break flash.</summary>
public static class BoardArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("board/backdrop", Backdrop);
        art.Register("board/cell", Cell);
        art.Register("board/wall", Wall);
        art.Register("board/warp", Warp);
        art.Register("board/sugar-exit", SugarExit);
        art.Register("chip/simple", SimpleChip);
        art.Register("board/cursor", Cursor);
        art.Register("fx/flash", Flash);
    }

    /// <summary>A drawing colour under the sprite's tint.</summary>
    static Color A(uint rgb, ArtContext c, byte alpha = 255) => Paint.Mul(Paint.Hex(rgb, alpha), c.tint);

    static void Backdrop(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width + 1, (int)r.Height + 1, A(0x3B1F5C, c), A(0x7A3FB8, c));
        // Soft candy dots at fixed places, so screenshots stay comparable.
        for (int i = 0; i < 14; i++)
        {
            float fx = (i * 0.6180339f) % 1f, fy = (i * 0.3819660f + 0.1f) % 1f;
            var at = new Vector2(r.X + fx * r.Width, r.Y + fy * r.Height);
            Raylib.DrawCircleV(at, c.Min * (0.02f + 0.03f * (i % 4) / 3f), Paint.Hex(CandyArt.Colors[i % CandyArt.Colors.Length], 28));
        }
    }

    static void Cell(ArtContext c)
    {
        // A checkerboard of two soft tints; the squares overlap by a pixel so no seams show.
        var color = c.variant == 0 ? A(0xF6EAFF, c, 215) : A(0xE3CCF4, c, 215);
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
        Raylib.DrawLineEx(a, b, width, A(0x7A1747, c));
        Raylib.DrawLineEx(a, b, width * 0.78f, A(0xFF5C8A, c));
        int stripes = Math.Max(2, (int)(length / (width * 2.2f)));
        for (int i = 0; i < stripes; i++)
        {
            var at = Vector2.Lerp(a, b, (i + 0.5f) / stripes);
            Raylib.DrawLineEx(at - along * width * 0.3f - across * width * 0.36f, at + along * width * 0.3f + across * width * 0.36f, width * 0.3f, A(0xFFF1F6, c));
        }
        Raylib.DrawCircleV(a, width * 0.5f, A(0x7A1747, c));
        Raylib.DrawCircleV(b, width * 0.5f, A(0x7A1747, c));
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
        uint rim = c.variant == 0 ? 0x4CC9F0u : 0xFF9F1Cu;
        Ellipse(c.center, along, across, rx, ry, A(rim, c));
        Ellipse(c.center, along, across, rx * 0.82f, ry * 0.62f, A(0x1A0826, c));
        float turn = (float)c.time * (c.variant == 0 ? 2.5f : -2.5f);
        for (int i = 0; i < 5; i++)
        {
            float t = turn + i * MathF.Tau / 5;
            var at = c.center + along * (MathF.Cos(t) * rx * 0.6f) + across * (MathF.Sin(t) * ry * 0.35f);
            Raylib.DrawCircleV(at, ry * 0.16f, A(rim, c, 220));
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
        var color = A(0xFFD23F, c, 200);
        Raylib.DrawTriangle(tip, tip - down * s * 0.16f + side * s * 0.16f, tip - down * s * 0.16f - side * s * 0.16f, color);
        Raylib.DrawTriangle(tip, tip - down * s * 0.16f - side * s * 0.16f, tip - down * s * 0.16f + side * s * 0.16f, color);
    }

    static void SimpleChip(ArtContext c)
    {
        float r = c.Min * 0.45f, alpha = c.Alpha;
        float p = c.clipProgress;
        switch (c.clip)
        {
            case "death":
                r *= 1 + 0.25f * p;
                alpha *= 1 - p;
                break;
            case "hint":
                r *= 1 + 0.12f * MathF.Sin(p * MathF.Tau);
                break;
            case "produce":
                r *= p;
                break;
            case "collect":
                r *= 1 - 0.3f * p;
                break;
        }
        if (r < 0.5f || alpha <= 0) return;
        int kind = Math.Clamp(c.variant, 0, CandyArt.Colors.Length - 1);
        var color = Paint.Fade(Paint.Mul(Paint.Hex(CandyArt.Colors[kind]), c.tint), alpha);
        CandyArt.Draw(kind, c.center, r, color, (float)c.time);
    }

    /// <summary>The selection: a bright rounded frame that breathes gently.</summary>
    static void Cursor(ArtContext c)
    {
        var r = c.Bounds;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)c.time * 5f);
        float thick = MathF.Max(2f, c.Min * 0.07f);
        var rect = new Rectangle(r.X + thick / 2, r.Y + thick / 2, r.Width - thick, r.Height - thick);
        Raylib.DrawRectangleRounded(rect, 0.3f, 8, Paint.Fade(A(0xFFFFFF, c), 0.18f + 0.1f * pulse));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, thick * 2f, Paint.Fade(A(0x3B1240, c), 0.55f));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, thick, Paint.Fade(A(0xFFC93C, c), 0.8f + 0.2f * pulse));
    }

    static void Flash(ArtContext c)
    {
        float p = c.clipProgress;
        float r = c.Min / 2 * (0.3f + 0.7f * p);
        var gold = Paint.Fade(A(0xFFE27A, c), 1 - p);
        Raylib.DrawRing(c.center, r * 0.8f, r, 0, 360, 32, gold);
        for (int i = 0; i < 8; i++)
        {
            var dir = Paint.Rotate(new Vector2(1, 0), i * 45 + p * 40);
            Raylib.DrawLineEx(c.center + dir * r * 0.4f, c.center + dir * r * 0.75f, MathF.Max(1, r * 0.08f), gold);
        }
    }
}
