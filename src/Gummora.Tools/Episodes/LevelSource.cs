/*
 * Gathers one level of an episode source and builds its JSON object. The constructor stores the
 * level number, Setting takes the setting lines one at a time, and the picture rows are put into
 * the public dictionary from outside. ToJson comes last: it checks that the needed settings and
 * the board are there, lays the other pictures over the board's cells, links the teleports and
 * adds the walls. A problem in the source is thrown through Fail as a SourceException carrying the
 * line it stands on.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tools.Episodes;

/// <summary>One level of an episode source: its settings and its board pictures, turned into a level object.</summary>
public sealed class LevelSource
{
    readonly string file;
    public readonly int line;
    public readonly int number;

    /// <summary>Level keys in the order they are written out.</summary>
    readonly SortedDictionary<int, (string key, JsonNode value)> settings = new();
    /// <summary>Each picture's rows, top first, with the line each stands on.</summary>
    public readonly Dictionary<string, List<(int line, string row)>> pictures = new();
    /// <summary>
    /// The ends are kept as "x,y" text in the form Cell gives them. Whether they lie on the board
    /// is only checked in ToJson, when the picture is complete, so the line is kept for that
    /// message.
    /// </summary>
    readonly List<(int line, string from, string to)> teleports = new();
    readonly List<(int line, string key, string cell)> walls = new();

    /// <summary>
    /// A key's position here is its sort key in the settings, and so its place in the output. A new
    /// key must be added to this list: an unlisted one gets index -1, and two of those would
    /// overwrite each other.
    /// </summary>
    static readonly string[] order =
    [
        "number", "width", "height", "color_count", "limitation", "limit", "target", "target_color_values",
        "target_sdrop_count", "target_stone_count", "target_bunny_count", "target_lollipop_count",
        "star1", "star2", "star3", "difficult", "tutorial", "tutorial_outer", "stones", "bunnyportion", "ai_difficult",
    ];

    public LevelSource(string file, int line, int number)
    {
        this.file = file;
        this.line = line;
        this.number = number;
        Set("number", number);
    }

    /// <summary>
    /// A repeated key replaces the earlier value: "moves 20" followed by "time 60" leaves
    /// limitation "Time" and limit 60.
    /// </summary>
    void Set(string key, JsonNode value) => settings[Array.IndexOf(order, key)] = (key, value);

    bool Has(string key) => settings.ContainsKey(Array.IndexOf(order, key));

    SourceException Fail(int at, string problem) => new(file, at, $"level {number}: {problem}");

    /// <summary>Reads one setting line of the level; false when the word is not a setting.</summary>
    public bool Setting(int at, string word, string[] args)
    {
        switch (word)
        {
            case "moves" or "time":
                Set("limitation", word == "moves" ? "Moves" : "Time");
                Set("limit", Int(at, word, args));
                return true;
            case "colors": Set("color_count", Int(at, word, args)); return true;
            case "goal": Set("target", Name<FieldTarget>(at, word, args)); return true;
            case "difficult": Set("difficult", Name<Difficults>(at, word, args)); return true;
            case "tutorial": Set("tutorial", Name<TutorialType>(at, word, args)); return true;
            case "tutorial_outer": Set("tutorial_outer", Name<TutorialPageOuterType>(at, word, args)); return true;
            case "collect":
                // Each part is parsed only to check it, and the text is stored as written: "1,3,4"
                // passes three checks and stays one string. Handing over the part alone makes the
                // message name the bad part, not the whole list.
                foreach (string n in One(at, word, args).Split(',')) Int(at, word, [n]);
                Set("target_color_values", args[0]);
                return true;
            case "sugar": Set("target_sdrop_count", Int(at, word, args)); return true;
            case "stones": Set("target_stone_count", Int(at, word, args)); return true;
            case "bunnies": Set("target_bunny_count", Int(at, word, args)); return true;
            case "lollipops": Set("target_lollipop_count", Int(at, word, args)); return true;
            case "stone_portion": Set("stones", Float(at, word, args)); return true;
            case "bunny_portion": Set("bunnyportion", Float(at, word, args)); return true;
            case "ai": Set("ai_difficult", Float(at, word, args)); return true;
            case "stars":
                if (args.Length != 3) throw Fail(at, "\"stars\" needs three scores");
                // Int accepts exactly one argument, so each score is wrapped in an array of its
                // own.
                Set("star1", Int(at, word, [args[0]]));
                Set("star2", Int(at, word, [args[1]]));
                Set("star3", Int(at, word, [args[2]]));
                return true;
            case "teleport":
                // The arrow has to arrive as a word of its own, between the two cells.
                if (args.Length != 3 || args[1] != ">") throw Fail(at, "write a teleport as \"teleport x,y > x,y\"");
                teleports.Add((at, Cell(at, args[0]), Cell(at, args[2])));
                return true;
            case "wallh" or "wallv":
                if (args.Length == 0) throw Fail(at, $"\"{word}\" needs cells x,y");
                foreach (string cell in args) walls.Add((at, word, Cell(at, cell)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The level object: settings, then one cell per spot of the board picture, top row first, then the walls.</summary>
    public JsonObject ToJson()
    {
        // One key stands for its whole setting line: "limit" is set together with "limitation",
        // and "star1" together with the other two stars.
        foreach (string key in new[] { "limit", "color_count", "target", "star1" })
            if (!Has(key)) throw Fail(line, key switch
            {
                "limit" => "needs \"moves N\" or \"time N\"",
                "color_count" => "needs \"colors N\"",
                "target" => "needs \"goal NAME,...\"",
                _ => "needs \"stars A B C\"",
            });
        if (!pictures.TryGetValue("board", out var board) || board.Count == 0) throw Fail(line, "needs a \"board\" picture");
        // The board's row count and the length of its first row fix the size of the level. The
        // loop below holds every picture to it, the board's own later rows included, so the code
        // after it can index rows and characters without bounds checks.
        int height = board.Count, width = board[0].row.Length;
        foreach (var (layer, rows) in pictures)
        {
            if (rows.Count != height) throw Fail(rows[0].line, $"the \"{layer}\" picture has {rows.Count} rows, the board {height}");
            foreach (var (at, row) in rows)
                if (row.Length != width) throw Fail(at, $"this row of the \"{layer}\" picture is {row.Length} wide, the board {width}");
        }
        // The size comes from the picture, not from a setting line. Going through Set puts it
        // right after the number in the output.
        Set("width", width);
        Set("height", height);

        var cells = new Dictionary<(int, int), CellDraft>();
        // The list keeps reading order for the output, while the dictionary finds a cell by
        // position. Both hold the same drafts, so what the layers and teleports change through the
        // dictionary shows up in the list.
        var drafts = new List<CellDraft>();
        for (int row = 0; row < height; row++)
        {
            for (int x = 0; x < width; x++)
            {
                char c = board[row].row[x];
                // Pictures are written top row first but y counts up from the bottom: with a
                // height of 9, row 0 is y 8 and row 8 is y 0.
                int y = height - 1 - row;
                if (c == '.') continue;
                if (c is not ('o' or 'G')) throw Fail(board[row].line, $"board ({x}, {y}): '{c}' is not o, G or .");
                var draft = new CellDraft(x, y, c == 'G');
                cells[(x, y)] = draft;
                drafts.Add(draft);
            }
        }
        // Layers are applied in the order of BoardLegend.layers, whatever their order in the
        // source, and a level may leave any of them out.
        foreach (string layer in BoardLegend.layers)
        {
            if (!pictures.TryGetValue(layer, out var rows)) continue;
            for (int row = 0; row < height; row++)
            {
                for (int x = 0; x < width; x++)
                {
                    var (at, text) = rows[row];
                    char c = text[x];
                    int y = height - 1 - row;
                    bool isCell = cells.TryGetValue((x, y), out var draft);
                    // Off the board only a dot is accepted. On a cell every character goes to the
                    // legend, dots included, and a false answer from it stops the build.
                    if (!isCell && c != '.') throw Fail(at, $"{layer} ({x}, {y}): '{c}' stands where the board has no cell");
                    if (isCell && !BoardLegend.Apply(layer, c, draft!)) throw Fail(at, $"{layer} ({x}, {y}): '{c}' means nothing in this picture");
                }
            }
        }
        foreach (var (at, from, to) in teleports)
        {
            var key = Parse(from);
            if (!cells.TryGetValue(key, out var draft)) throw Fail(at, $"the teleport starts at ({from}), which is not a cell");
            if (!cells.ContainsKey(Parse(to))) throw Fail(at, $"the teleport ends at ({to}), which is not a cell");
            // Only the starting cell records the link; a second teleport from the same cell
            // replaces the first.
            draft.teleport = to;
        }

        var level = new JsonObject();
        // A JsonNode can have only one parent, so a clone is added and the stored value stays free
        // for another call.
        foreach (var (key, value) in settings.Values) level[key] = value.DeepClone();
        level["slot"] = new JsonArray(drafts.Select(d => (JsonNode)d.ToJson()).ToArray());
        foreach (string key in new[] { "wallh", "wallv" })
        {
            // Walls keep their source order within each kind, and a kind without walls gets no key
            // at all.
            var list = walls.Where(w => w.key == key).Select(w => Parse(w.cell)).ToList();
            if (list.Count > 0) level[key] = new JsonArray(list.Select(c => (JsonNode)new JsonObject { ["x"] = c.Item1, ["y"] = c.Item2 }).ToArray());
        }
        return level;
    }

    /// <summary>
    /// Takes only text that Cell has produced, so it does no checking of its own.
    /// </summary>
    static (int, int) Parse(string cell)
    {
        string[] parts = cell.Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    string One(int at, string word, string[] args) =>
        args.Length == 1 ? args[0] : throw Fail(at, $"\"{word}\" takes one value");

    /// <summary>
    /// One runs first, so args[0] is sure to exist when the message is built.
    /// </summary>
    int Int(int at, string word, string[] args) =>
        LevelJson.TryInt(One(at, word, args), out int n) ? n : throw Fail(at, $"\"{word}\": '{args[0]}' is not a whole number");

    float Float(int at, string word, string[] args) =>
        LevelJson.TryFloat(One(at, word, args), out float f) ? f : throw Fail(at, $"\"{word}\": '{args[0]}' is not a number");

    /// <summary>
    /// The enum is used only to check the name; the text itself is returned and stored.
    /// </summary>
    string Name<T>(int at, string word, string[] args) where T : struct, Enum
    {
        string text = One(at, word, args);
        if (!LevelJson.TryEnum<T>(text, out _))
            throw Fail(at, $"\"{word}\": '{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
        return text;
    }

    /// <summary>
    /// Writes the parsed numbers back out, so that Parse can read them later.
    /// </summary>
    string Cell(int at, string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length != 2 || !LevelJson.TryInt(parts[0], out int x) || !LevelJson.TryInt(parts[1], out int y))
            throw Fail(at, $"'{text}' is not a cell x,y");
        return $"{x},{y}";
    }
}
