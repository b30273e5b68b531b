using System.Numerics;
using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>Colour and clipping helpers shared by the drawings.</summary>
public static class Paint
{
    /// <summary>The part of the window the frame is being drawn in, when only a part is redrawn; null for the whole window.</summary>
    public static Rectangle? frameClip { get; set; }

    /// <summary>Whether a part of a drawing within <paramref name="box"/> can show in the part of the window being drawn; a drawing of many parts skips those that cannot.</summary>
    public static bool Shows(Rectangle box) =>
        frameClip is not { } f || (box.X < f.X + f.Width && f.X < box.X + box.Width && box.Y < f.Y + f.Height && f.Y < box.Y + box.Height);

    /// <summary>Clips the drawing to a rectangle, within the frame's own clip. Every drawing clips through here, never with Raylib's scissor directly.</summary>
    public static void BeginClip(int x, int y, int width, int height)
    {
        if (frameClip is { } f)
        {
            int x0 = Math.Max(x, (int)f.X), y0 = Math.Max(y, (int)f.Y);
            int x1 = Math.Min(x + width, (int)(f.X + f.Width)), y1 = Math.Min(y + height, (int)(f.Y + f.Height));
            (x, y, width, height) = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        Raylib.BeginScissorMode(x, y, width, height);
    }

    /// <summary>Ends a drawing's clip; the frame's own clip holds again.</summary>
    public static void EndClip()
    {
        if (frameClip is { } f) Raylib.BeginScissorMode((int)f.X, (int)f.Y, (int)f.Width, (int)f.Height);
        else Raylib.EndScissorMode();
    }

    public static Color ToColor(Rgba c, float alpha = 1f) => new(
        (byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255),
        (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * alpha * 255f, 0, 255));

    /// <summary>A colour from its 0xRRGGBB value; the palette is written with it.</summary>
    public static Color Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>The same colour at a set opacity, 0..255.</summary>
    public static Color WithAlpha(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>Multiplies two colours channel by channel (tinting a drawing colour).</summary>
    public static Color Mul(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color Lighter(Color c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    public static Color Darker(Color c, float amount) => new(
        (byte)(c.R * (1 - amount)), (byte)(c.G * (1 - amount)), (byte)(c.B * (1 - amount)), c.A);

    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(alpha, 0, 1)));

    /// <summary>How often a slow pulse changes its look: under the software rasteriser each look is a redraw, and a slow pulse looks as smooth at this rate.</summary>
    public const int PulseLooks = 10;

    /// <summary>The clock stepped to <see cref="PulseLooks"/> looks a second, for slow pulses and bobs.</summary>
    public static float Stepped(double time) => (float)(Math.Floor(time * PulseLooks) / PulseLooks);

    /// <summary>A square about a centre.</summary>
    public static Rectangle Box(Vector2 center, float half) => new(center.X - half, center.Y - half, half * 2, half * 2);

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, co) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * co - v.Y * s, v.X * s + v.Y * co);
    }
}
