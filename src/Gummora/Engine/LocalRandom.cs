namespace Gummora.Engine;

/// <summary>Randomness for looks only (particles, wobble); never used by a rule.</summary>
public static class LocalRandom
{
    static readonly Random random = new();

    public static float Range(float min, float max) => min + (max - min) * (float)random.NextDouble();
    public static int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
