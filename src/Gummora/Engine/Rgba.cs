/*
 * Holds a colour as four floats and builds new ones from packed hex or by blending; nothing clamps
 * a channel to its range.
 */
namespace Gummora.Engine;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static readonly Rgba white = new(1, 1, 1);
    public static readonly Rgba black = new(0, 0, 0);
    public static readonly Rgba clear = new(0, 0, 0, 0);

    /// <summary>
    /// Takes red from the top byte, so 0xFF8000 gives r 1, g about 0.502, b 0; bits above the low
    /// 24 are ignored.
    /// </summary>
    public static Rgba FromHex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    /// <summary>
    /// Blends alpha like the colours; t outside 0..1 extrapolates.
    /// </summary>
    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
}
