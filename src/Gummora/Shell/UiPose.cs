using System.Numerics;

namespace Gummora.Shell;

/// <summary>
/// How an animated piece of interface looks at this moment, relative to its rest: opacity, a
/// scale about its centre and an offset in reference units (y down). The renderer applies it to
/// the piece and everything under it.
/// </summary>
public readonly record struct UiPose(float alpha, float scale, Vector2 offset)
{
    public static readonly UiPose Rest = new(1f, 1f, Vector2.Zero);

    public static UiPose Lerp(UiPose a, UiPose b, float t) =>
        new(a.alpha + (b.alpha - a.alpha) * t, a.scale + (b.scale - a.scale) * t, Vector2.Lerp(a.offset, b.offset, t));
}
