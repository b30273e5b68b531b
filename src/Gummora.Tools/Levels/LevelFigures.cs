using Gummora.Levels;

namespace Gummora.Tools.Levels;

/// <summary>
/// The figures of one level over its plays: win rate, the median moves used (moves levels) or
/// seconds left (timed levels) over the wins, the median stars over all plays, and the score spread.
/// </summary>
public sealed record LevelFigures(int level, string goal, Limitation limitation, int limit, Difficults difficult,
    int plays, int wins, int unfinished, double? medianUse, double medianStars, int scoreP10, int scoreMedian, int scoreP90)
{
    public double winRate => plays == 0 ? 0 : (double)wins / plays;

    public static LevelFigures Of(LevelProfile level, IReadOnlyList<PlayRecord> plays)
    {
        var wins = plays.Where(p => p.won).ToList();
        bool moves = level.limitation == Limitation.Moves;
        double? use = wins.Count == 0 ? null : Median(wins.Select(w => (double)(moves ? w.movesUsed : w.secondsLeft)));
        var scores = plays.Select(p => p.score).Order().ToList();
        return new LevelFigures(level.level, level.target.ToString(), level.limitation, level.limit, level.difficult,
            plays.Count, wins.Count, plays.Count(p => !p.finished), use,
            plays.Count == 0 ? 0 : Median(plays.Select(p => (double)p.stars)),
            Rank(scores, 0.1), Rank(scores, 0.5), Rank(scores, 0.9));
    }

    /// <summary>The middle value; the mean of the two middle ones for an even count.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToList();
        if (v.Count == 0) return 0;
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    static int Rank(List<int> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
