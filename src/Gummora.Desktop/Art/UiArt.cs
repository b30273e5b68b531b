/*
 * Registers and draws three interface pieces: an animated title background, a button and a panel.
 * The background moves only through c.time and has fixed colours, while the other two are still
 * shapes coloured by the tint; no state is kept between frames.
 */
using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Drawings of the interface: backgrounds, buttons and panels.</summary>
public static class UiArt
{
    public static void Register(ArtRegistry art)
    {
        art.Register("ui/title-background", TitleBackground);
        art.Register("ui/button", Button);
        art.Register("ui/panel", Panel);
    }

    static void TitleBackground(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, Paint.Hex(0xFF8FC7), Paint.Hex(0x7A3FB8));
        // Soft candy bubbles drift up slowly; their places are fixed so screenshots stay comparable.
        uint[] colors = { 0xFFD166, 0x06D6A0, 0x4CC9F0, 0xF72585, 0xFFFFFF };
        for (int i = 0; i < 18; i++)
        {
            // Steps of the golden ratio's fraction spread the bubbles across the width without a
            // visible grid: 0, 0.618, 0.236, 0.854.
            float fx = (i * 0.6180339f) % 1f;
            // The remainder sends a bubble that reaches the top back to the bottom. The three
            // speeds cross the full height in 100, 50 or about 33 units of c.time.
            float fy = ((i * 0.41421356f) + (float)(c.time * 0.01 * (1 + i % 3))) % 1f;
            // The remainder runs from 0 to 4, so radii range from 3% to 7% of c.Min.
            float radius = c.Min * (0.03f + 0.05f * ((i * 7) % 5) / 5f);
            var center = new Vector2(r.X + fx * r.Width, r.Y + r.Height - fy * r.Height);
            Raylib.DrawCircleV(center, radius, Paint.Hex(colors[i % colors.Length], 46));
        }
    }

    static void Button(ArtContext c)
    {
        var r = c.Bounds;
        float round = 0.45f;
        // Drawn before the face, which hides all but the strip hanging 8% of the height below.
        var shadow = new Rectangle(r.X, r.Y + r.Height * 0.08f, r.Width, r.Height);
        Raylib.DrawRectangleRounded(shadow, round, 12, Paint.Fade(Paint.Darker(c.tint, 0.45f), c.tint.A / 255f));
        Raylib.DrawRectangleRounded(r, round, 12, c.tint);
        var shine = new Rectangle(r.X + r.Width * 0.08f, r.Y + r.Height * 0.1f, r.Width * 0.84f, r.Height * 0.38f);
        Raylib.DrawRectangleRounded(shine, 0.8f, 12, Paint.Fade(Paint.Lighter(c.tint, 0.5f), 0.55f * c.tint.A / 255f));
    }

    static void Panel(ArtContext c)
    {
        var r = c.Bounds;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 6, r.Width, r.Height), 0.12f, 12, Paint.Fade(Paint.Darker(c.tint, 0.5f), 0.6f));
        Raylib.DrawRectangleRounded(r, 0.12f, 12, c.tint);
        Raylib.DrawRectangleRoundedLinesEx(r, 0.12f, 12, Math.Max(2f, c.Min * 0.015f), Paint.Lighter(c.tint, 0.4f));
    }
}
