/*
 * Maps linear progress from 0 to 1 onto curves that start at 0 and end at 1, as pure functions
 * that UiConfig looks up by name.
 */
namespace Quorvel.Utils;

public static class EasingFunctions
{
    public static float linear(float t) => t;

    /// <summary>
    /// Both halves meet at 0.5; 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    public static float easeInOutQuad(float t) => t < 0.5f ? 2f * t * t : (4f - 2f * t) * t - 1f;

    public static float easeInCubic(float t) => t * t * t;

    public static float easeOutCubic(float t)
    {
        float u = 1f - t;
        return 1f - u * u * u;
    }

    /// <summary>
    /// The floor at zero keeps a negative value, which would yield NaN, out of the second root.
    /// </summary>
    public static float easeInOutCirc(float t) => t < 0.5f
        ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
        : (MathF.Sqrt(MathF.Max(0f, 1f - (2f * t - 2f) * (2f * t - 2f))) + 1f) / 2f;

    /// <summary>Overshoots a little past 1 before settling, for things that pop into place.</summary>
    public static float easeOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    /// <summary>
    /// Mirrors easeOutBack by dipping below 0 first: 0.5 gives about -0.09, against 1.09 there.
    /// </summary>
    public static float easeInBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return c3 * t * t * t - c1 * t * t;
    }
}
