using System.Numerics;

namespace Gummora.Desktop;

/// <summary>
/// The accumulated pose of the animated pieces above a visual, as a map of screen points
/// (p × scale + shift) and an opacity.
/// </summary>
public readonly record struct ScreenPose(float scale, Vector2 shift, float alpha)
{
    public static readonly ScreenPose Identity = new(1f, Vector2.Zero, 1f);

    public Vector2 Apply(Vector2 p) => p * scale + shift;

    /// <summary>This pose, then inside it a scale about a pivot, a shift in pixels and a fade.</summary>
    public ScreenPose Then(float s, Vector2 pivot, Vector2 offset, float a)
    {
        var localShift = pivot - pivot * s + offset;
        return new ScreenPose(scale * s, localShift * scale + shift, alpha * Math.Clamp(a, 0f, 1f));
    }
}
