namespace Quorvel.Utils;

public static class EasingFunctions
{
    public static float easeInOutQuad(float t) => t < 0.5f ? 2f * t * t : (4f - 2f * t) * t - 1f;
}
