using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>
/// A level drawn as text, one character per cell, top row first, cells separated by one character:
/// <code>
///   "G G G",      G  generator (empty)
///   "0 1|2",      0-5 simple chip of that colour (the level's colour n + 1), * one of random colour
///   "  -  ",      .  empty cell, a space: no cell, # a blocker ("TestBlock")
///   "a # A",      a-f teleport entry to the cell of the same capital A-F (an empty cell)
///   "* . *",      ^ > &lt; v  empty cell whose chips fall up, right, left or down
///   "W S K",      W wafer block, w weed, K key box, L candle, T thorn (no chip);
///   "H L T",      S bag, H chocolate, each over a chip of random colour
/// </code>
/// A '|' between two cells is a wall between them; a line of '-' under a cell is a wall under it.
/// Cells are listed bottom row first, left to right.
/// </summary>
public static class BoardPicture
{
    public const string BlockKind = "TestBlock";

    public static LevelProfile Parse(string[] rows, int level = 1, int colorCount = 6)
    {
        var cellRows = new List<string>();
        var wallsUnder = new Dictionary<int, string>(); // index of the cell row above → its wall line
        foreach (string row in rows)
        {
            if (row.Contains('-') && row.All(c => c is ' ' or '-')) wallsUnder[cellRows.Count - 1] = row;
            else cellRows.Add(row);
        }
        int height = cellRows.Count;
        int width = cellRows.Max(r => (r.Length + 1) / 2);
        var profile = new LevelProfile { level = level, width = width, height = height, colorCount = colorCount };

        var entries = new Dictionary<char, SlotSettings>();
        var targets = new Dictionary<char, int2>();
        for (int r = height - 1; r >= 0; r--)
        {
            string row = cellRows[r];
            int y = height - 1 - r;
            for (int x = 0; x < width; x++)
            {
                char c = 2 * x < row.Length ? row[2 * x] : ' ';
                if (c == ' ') continue;
                var cell = new SlotSettings(new int2(x, y));
                Describe(cell, c);
                if (c is >= 'a' and <= 'f') entries[char.ToUpperInvariant(c)] = cell;
                if (c is >= 'A' and <= 'F') targets[c] = cell.position;
                profile.slots.Add(cell);
                if (2 * x + 1 < row.Length && row[2 * x + 1] == '|') profile.wall_vertical.Add(new int2(x + 1, y));
                if (wallsUnder.TryGetValue(r, out var walls) && 2 * x < walls.Length && walls[2 * x] == '-')
                    profile.wall_horizontal.Add(new int2(x, y));
            }
        }
        foreach (var (letter, entry) in entries)
            entry.teleport = targets.TryGetValue(letter, out var to) ? to : throw new ArgumentException($"teleport '{char.ToLowerInvariant(letter)}' has no target '{letter}'");
        return profile;
    }

    static void Describe(SlotSettings cell, char c)
    {
        switch (c)
        {
            case >= '0' and <= '5':
                cell.chip = "SimpleChip";
                cell.color_id = c - '0' + 1;
                break;
            case '*':
                cell.chip = "SimpleChip";
                break;
            case 'G':
                cell.generator = true;
                break;
            case '#':
                cell.block_type = BlockKind;
                break;
            case 'W' or 'w' or 'K' or 'L' or 'T':
                cell.block_type = c switch { 'W' => "Block", 'w' => "Weed", 'K' => "KeyBox", 'L' => "Candle", _ => "Thorn" };
                break;
            case 'S' or 'H':
                cell.block_type = c == 'S' ? "Bag" : "Chocolate";
                cell.chip = "SimpleChip";
                break;
            case '^': cell.gravity = Side.Top; break;
            case '>': cell.gravity = Side.Right; break;
            case '<': cell.gravity = Side.Left; break;
            case '.' or 'v' or (>= 'a' and <= 'f') or (>= 'A' and <= 'F'):
                break;
            default:
                throw new ArgumentException($"'{c}' means nothing in a board picture");
        }
    }
}
