using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Where and how one sprite is drawn: its centre and size in pixels, turn, colour and variant, and
/// the clip its object plays (if any) with its progress, 0..1. A line-shaped drawing (lightning)
/// gets its points in screen pixels. Reads of <see cref="time"/> and <see cref="clipProgress"/> are
/// counted (<see cref="timeReads"/>, <see cref="progressReads"/>): a drawing that reads the clock
/// moves by itself and cannot be kept, and one that never reads its clip's progress looks the same
/// at any point of the clip.
/// </summary>
public readonly record struct ArtContext(Vector2 center, Vector2 size, float angle, Color tint, int variant, double time,
    string? clip = null, float clipProgress = 0f, ReadOnlyMemory<Vector2> points = default)
{
    /// <summary>How often any drawing has read its time: a drawing that never does shows the same picture for the same context.</summary>
    public static long timeReads { get; private set; }

    /// <summary>How often any drawing has read its clip's progress.</summary>
    public static long progressReads { get; private set; }

    public float clipProgress
    {
        get
        {
            progressReads++;
            return field;
        }
        init;
    } = clipProgress;

    public double time
    {
        get
        {
            timeReads++;
            return field;
        }
        init;
    } = time;

    public Rectangle Bounds => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    public float Min => MathF.Min(size.X, size.Y);

    /// <summary>The tint's opacity, 0..1.</summary>
    public float Alpha => tint.A / 255f;

    /// <summary>A drawing colour under the sprite's tint.</summary>
    public Color Tinted(Color color) => Paint.Mul(color, tint);

    /// <summary>A drawing colour under the sprite's tint, faded further by alpha.</summary>
    public Color Tinted(Color color, float alpha) => Paint.Fade(Paint.Mul(color, tint), alpha);

    /// <summary>A drawing colour at the sprite's opacity only; its tint's hue is not applied.</summary>
    public Color Faded(Color color) => Paint.Fade(color, Alpha);
}
