namespace Gummora.Profile;

/// <summary>The three scores a level's stars are earned above (each strictly greater than).</summary>
public readonly record struct StarThresholds(int firstStarScore, int secondStarScore, int thirdStarScore)
{
    public int StarsFor(int score) =>
        (score > firstStarScore ? 1 : 0) + (score > secondStarScore ? 1 : 0) + (score > thirdStarScore ? 1 : 0);
}
