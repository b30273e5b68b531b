/*
 * Turns a designer's level text into episode JSON in two steps: Parse reads the text into
 * LevelSource objects, and ToJson lays their JSON out by hand. Parse goes through the lines once,
 * keeping the current level and the open picture. An indented line becomes a row of that picture;
 * an unindented one closes it and is tried as version, level, picture name and then level setting.
 * Rows are stored with their line numbers and not interpreted here.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gummora.Levels;

namespace Gummora.Tools.Episodes;

/// <summary>
/// An episode as a designer writes it: a version line, then levels, each a few setting lines and
/// small text pictures of its board (see <see cref="BoardLegend"/>). Building it gives the
/// episode's JSON, the form the game reads. Anything it cannot read stops the build with the file
/// and line.
/// </summary>
/// <example>
/// version 1
///
/// level 1
/// moves 20
/// colors 4
/// goal Score
/// stars 1000 2000 3000
/// board
///   GGGGG
///   ooooo
///   ooooo
/// </example>
public sealed class EpisodeSource
{
    /// <summary>
    /// Stays 0 until a version line is read; since that line must give 1 or more, 0 at the end of
    /// Parse means it was missing.
    /// </summary>
    public int version;
    public readonly List<LevelSource> levels = new();

    public static EpisodeSource Parse(string text, string file)
    {
        var source = new EpisodeSource();
        LevelSource? level = null;
        List<(int line, string row)>? picture = null;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int at = i + 1;
            string line = lines[i].TrimEnd('\r');
            // Cut before the blank test and the split, so "moves 20 # easy" is read as "moves 20",
            // and a line holding only a remark is skipped without closing the open picture.
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            if (line.Trim().Length == 0) continue;

            if (char.IsWhiteSpace(line[0]))
            {
                if (picture == null) throw new SourceException(file, at, "an indented line belongs under a picture (board, chips, ...)");
                // Blanks inside a row are dropped, so "G G o" and "GGo" give the same row; the
                // line number is kept beside it.
                picture.Add((at, line.Replace(" ", "").Replace("\t", "")));
                continue;
            }
            picture = null;
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            string word = words[0];
            string[] args = words[1..];
            if (word == "version")
            {
                if (args.Length != 1 || !LevelJson.TryInt(args[0], out source.version) || source.version < 1)
                    throw new SourceException(file, at, "\"version\" needs a whole number, 1 or more");
                continue;
            }
            if (word == "level")
            {
                if (args.Length != 1 || !LevelJson.TryInt(args[0], out int number))
                    throw new SourceException(file, at, "\"level\" needs the level's number");
                level = new LevelSource(file, at, number);
                source.levels.Add(level);
                continue;
            }
            if (level == null) throw new SourceException(file, at, $"'{word}' comes before the first \"level\"");
            if (word == "board" || BoardLegend.layers.Contains(word))
            {
                if (args.Length > 0) throw new SourceException(file, at, $"the rows of the \"{word}\" picture go on the lines below it, indented");
                if (level.pictures.ContainsKey(word)) throw new SourceException(file, at, $"level {level.number} has two \"{word}\" pictures");
                // The level and this loop share one list, so rows added through picture land in
                // the level.
                picture = level.pictures[word] = new List<(int, string)>();
                continue;
            }
            // The level decides which words are settings; a false answer means it does not know
            // the word.
            if (!level.Setting(at, word, args)) throw new SourceException(file, at, $"'{word}' is not a setting of a level");
        }
        if (source.version == 0) throw new SourceException(file, 1, "the episode needs a \"version N\" line");
        return source;
    }

    /// <summary>The episode's JSON: one level key a line, one cell a line, so a change reads well in a diff.</summary>
    public string ToJson()
    {
        var text = new StringBuilder();
        text.Append("{\n  \"version\": ").Append(version).Append(",\n  \"levels\": [\n");
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i].ToJson();
            text.Append("    {\n");
            // Counts the keys written, so that the comma is left off after the last one; JSON
            // allows no trailing comma.
            int k = 0;
            foreach (var (key, value) in level)
            {
                text.Append("      ").Append(JsonSerializer.Serialize(key)).Append(": ");
                if (value is JsonArray list)
                {
                    text.Append("[\n");
                    for (int j = 0; j < list.Count; j++)
                        text.Append("        ").Append(Compact(list[j]!.AsObject())).Append(j + 1 < list.Count ? ",\n" : "\n");
                    text.Append("      ]");
                }
                else
                {
                    text.Append(value!.ToJsonString());
                }
                text.Append(++k < level.Count ? ",\n" : "\n");
            }
            text.Append(i + 1 < levels.Count ? "    },\n" : "    }\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Puts one cell on one line, for example { "x": 0, "y": 1 }. The values must not be null, as
    /// the call on each of them relies on it.
    /// </summary>
    static string Compact(JsonObject item) =>
        "{ " + string.Join(", ", item.Select(p => JsonSerializer.Serialize(p.Key) + ": " + p.Value!.ToJsonString())) + " }";
}
