using System.Globalization;
using Gummora.Session;

namespace Gummora.Tools.Levels;

/// <summary>
/// One play of one level with one seed, as a worker reports it: one line of text, so the parent
/// reads the same figures whichever process played it.
/// </summary>
public sealed record PlayRecord(int level, int seed, bool finished, bool won, int score, int stars, int movesUsed, int secondsLeft)
{
    /// <summary>What marks a result line among a worker's output.</summary>
    public const string Prefix = "play";

    public static PlayRecord From(int level, int seed, int moveLimit, LevelOutcome outcome) =>
        new(level, seed, outcome.finished, outcome.won, outcome.score, outcome.stars,
            Math.Max(0, moveLimit - outcome.movesLeft), (int)MathF.Ceiling(outcome.timeLeft));

    public string ToLine() => string.Join(' ', Prefix, I(level), I(seed), finished ? "1" : "0", won ? "1" : "0",
        I(score), I(stars), I(movesUsed), I(secondsLeft));

    /// <summary>The record of a result line; null for any other line.</summary>
    public static PlayRecord? Parse(string line)
    {
        string[] f = line.Split(' ');
        if (f.Length != 9 || f[0] != Prefix) return null;
        var n = new int[8];
        for (int i = 0; i < 8; i++)
            if (!int.TryParse(f[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return null;
        return new PlayRecord(n[0], n[1], n[2] == 1, n[3] == 1, n[4], n[5], n[6], n[7]);
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
