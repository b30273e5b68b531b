using System.Globalization;
using System.Text;
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Tools.Levels;

/// <summary>The figures as text: the CSV, the markdown table and the cells both share.</summary>
public static class DifficultyReport
{
    public const string TableStart = "<!-- difficulty table -->";
    public const string TableEnd = "<!-- end of difficulty table -->";

    public static readonly string[] Columns =
        ["level", "goal", "limit", "difficult", "plays", "win %", "median moves used / s left", "median stars", "score p10", "score median", "score p90", "misses"];

    /// <summary>One row of cells, in the order of <see cref="Columns"/>.</summary>
    public static string[] Cells(LevelFigures f) =>
    [
        I(f.level),
        f.goal,
        f.limitation == Limitation.Moves ? I(f.limit) + " moves" : I(f.limit) + " s",
        f.difficult.ToString(),
        I(f.plays),
        (f.winRate * 100).ToString("0", CultureInfo.InvariantCulture),
        f.medianUse is { } use ? use.ToString("0.#", CultureInfo.InvariantCulture) + (f.limitation == Limitation.Moves ? " used" : " s left") : "-",
        f.medianStars.ToString("0.#", CultureInfo.InvariantCulture),
        I(f.scoreP10),
        I(f.scoreMedian),
        I(f.scoreP90),
        string.Join("; ", DifficultyBounds.Misses(f)) + (f.unfinished > 0 ? $"{(DifficultyBounds.Misses(f).Count > 0 ? "; " : "")}{f.unfinished} unfinished" : ""),
    ];

    public static string Csv(IEnumerable<LevelFigures> figures)
    {
        var text = new StringBuilder();
        text.AppendLine("level,goal,limitation,limit,difficult,plays,wins,win_rate,median_moves_used,median_seconds_left,median_stars,score_p10,score_median,score_p90,unfinished");
        foreach (var f in figures)
        {
            string use = f.medianUse?.ToString("0.#", CultureInfo.InvariantCulture) ?? "";
            bool moves = f.limitation == Limitation.Moves;
            text.AppendLine(string.Join(',', I(f.level), '"' + f.goal + '"', f.limitation, I(f.limit), f.difficult, I(f.plays), I(f.wins),
                f.winRate.ToString("0.###", CultureInfo.InvariantCulture), moves ? use : "", moves ? "" : use,
                f.medianStars.ToString("0.#", CultureInfo.InvariantCulture), I(f.scoreP10), I(f.scoreMedian), I(f.scoreP90), I(f.unfinished)));
        }
        return text.ToString();
    }

    /// <summary>Every play on a line of its own, for a designer who wants more than the medians.</summary>
    public static string PlaysCsv(IEnumerable<PlayRecord> plays)
    {
        var text = new StringBuilder();
        text.AppendLine("level,seed,finished,won,score,stars,moves_used,seconds_left");
        foreach (var p in plays)
            text.AppendLine(string.Join(',', I(p.level), I(p.seed), p.finished ? "1" : "0", p.won ? "1" : "0", I(p.score), I(p.stars), I(p.movesUsed), I(p.secondsLeft)));
        return text.ToString();
    }

    /// <summary>The markdown table between its markers, with a line naming how it was measured.</summary>
    public static string Markdown(IEnumerable<LevelFigures> figures, string measuredBy)
    {
        var text = new StringBuilder();
        text.AppendLine(TableStart);
        text.AppendLine(measuredBy);
        text.AppendLine();
        text.AppendLine("| " + string.Join(" | ", Columns) + " |");
        text.AppendLine("|" + string.Concat(Columns.Select(_ => " --- |")));
        foreach (var f in figures) text.AppendLine("| " + string.Join(" | ", Cells(f)) + " |");
        text.AppendLine(TableEnd);
        return text.ToString();
    }

    /// <summary>
    /// Writes the table into a markdown file: between the markers where the file has them, so the
    /// prose around it stays; otherwise the file becomes the table.
    /// </summary>
    public static void WriteMarkdown(string path, string table)
    {
        string old = File.Exists(path) ? File.ReadAllText(path) : "";
        int start = old.IndexOf(TableStart, StringComparison.Ordinal);
        int end = start < 0 ? -1 : old.IndexOf(TableEnd, start, StringComparison.Ordinal);
        string text = end < 0 ? table : old[..start] + table.TrimEnd('\n', '\r') + old[(end + TableEnd.Length)..];
        AtomicFile.WriteText(path, text);
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
