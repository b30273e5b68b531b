using Gummora.Levels;

namespace Gummora.Tools.Levels;

/// <summary>
/// The curve the levels are tuned to, read from the weak bot: the first five won at 90 % or more,
/// none of the first twenty under 60 %, hard levels after those at 20–50 %, no level under 10 %,
/// and a moves level's median win using at least half of its moves.
/// </summary>
public static class DifficultyBounds
{
    /// <summary>What the level misses of the curve, shortly; empty when it meets it.</summary>
    public static List<string> Misses(LevelFigures f)
    {
        var misses = new List<string>();
        double rate = f.winRate;
        if (f.level <= 5 && rate < 0.9) misses.Add("win < 90%");
        else if (f.level <= 20 && rate < 0.6) misses.Add("win < 60%");
        else if (rate < 0.1) misses.Add("win < 10%");
        if (f.level > 20 && f.difficult == Difficults.Hard && (rate < 0.2 || rate > 0.5)) misses.Add("hard outside 20-50%");
        if (f.limitation == Limitation.Moves && f.medianUse is { } used && used < f.limit / 2.0) misses.Add("won in < half the moves");
        return misses;
    }
}
