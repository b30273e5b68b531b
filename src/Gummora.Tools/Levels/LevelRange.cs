using System.Globalization;

namespace Gummora.Tools.Levels;

/// <summary>A list of level numbers written as ranges and single levels: "1-20,35".</summary>
public static class LevelRange
{
    /// <summary>The levels named, ascending and each once.</summary>
    /// <exception cref="FormatException">A part is no level number or range; the message names it.</exception>
    public static List<int> Parse(string text)
    {
        var levels = new SortedSet<int>();
        foreach (string raw in text.Split(','))
        {
            string part = raw.Trim();
            if (part.Length == 0) throw new FormatException($"--levels '{text}': an empty part; write ranges and levels like 1-20,35");
            int dash = part.IndexOf('-', 1);
            int first = Number(dash < 0 ? part : part[..dash], part, text);
            int last = dash < 0 ? first : Number(part[(dash + 1)..], part, text);
            if (last < first) throw new FormatException($"--levels '{text}': '{part}' runs backwards");
            for (int level = first; level <= last; level++) levels.Add(level);
        }
        return levels.ToList();
    }

    static int Number(string digits, string part, string text)
    {
        if (int.TryParse(digits.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level >= 1) return level;
        throw new FormatException($"--levels '{text}': '{part}' is not a level number (1 or more) nor a range like 1-20");
    }
}
