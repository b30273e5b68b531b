namespace Gummora.Engine;

/// <summary>
/// The one seeded random source of the rules (a PCG32 generator), so a run can be replayed from
/// its seed. Looks that do not affect the rules use their own source (see <see cref="LocalRandom"/>).
/// </summary>
public sealed class GameRandom
{
    ulong state;
    const ulong Increment = 1442695040888963407UL;

    public int seed { get; private set; }

    public GameRandom(int seed) => Seed(seed);

    /// <summary>Where the generator is in its sequence; set back to it, the same numbers follow.</summary>
    public ulong position
    {
        get => state;
        set => state = value;
    }

    public static GameRandom Shared => GameLoop.Current.random;

    public void Seed(int newSeed)
    {
        seed = newSeed;
        state = 0;
        Next();
        state += unchecked((ulong)(uint)newSeed);
        Next();
    }

    uint Next()
    {
        ulong old = state;
        state = unchecked(old * 6364136223846793005UL + Increment);
        uint xorshifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorshifted >> rot) | (xorshifted << ((-rot) & 31));
    }

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(((ulong)Next() * span) >> 32));
    }

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A uniform float in [0, 1).</summary>
    public float value => (Next() >> 8) * (1f / 16777216f);

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
