using Gummora.Blockers;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>
/// A board drawn as text, one character per cell, top row first, cells separated by one character.
/// The same picture builds a level (<see cref="Parse"/>) and, after play, says what the board holds
/// (<see cref="Show"/>, <see cref="AssertBoard"/>):
/// <code>
///   "G G G",      0-5 simple chip of that colour (the level's colour n + 1); drawn: * one of random colour
///   "0 1|2",      .   empty cell, a space: no cell
///   "  -  ",      |   a wall between two cells; a line of '-' under a cell: a wall under it
///   "a # A",      #   a blocker ("TestBlock"; shown also for a kind with no letter of its own)
///   "* . *",      W wafer block, w weed, K key box, L candle, T thorn (no chip);
///   "W S @",      S bag, H chocolate, each over a chip (of random colour when drawn)
/// </code>
/// Chip kinds: @ area bomb, = horizontal line bomb, ! vertical line bomb, + cross bomb, % colour bomb,
/// &amp; rainbow, y ladybird, s sugar drop, o stone, r bunny; shown only: x another kind, ? a simple chip
/// of no colour 0-5. Drawn only (shown as what they hold): G generator, a-f teleport entry to the cell
/// of the same capital A-F, ^ &gt; &lt; v a cell whose chips fall up, right, left or down.
/// In an expected picture * stands for a simple chip of any colour. Layers under the chips (jelly,
/// glass, jam) and a blocker's level are not shown. A chip on its way out shows until it has left.
/// <see cref="Parse"/> lists the level's cells bottom row first, left to right.
/// </summary>
public static partial class BoardPicture
{
    public const string BlockKind = "TestBlock";

    /// <summary>The blocker kinds with a letter; a bag and chocolate hold a chip.</summary>
    static readonly (char letter, string kind)[] blockers =
    {
        ('#', BlockKind), ('W', BlockerKinds.Block), ('w', BlockerKinds.Weed), ('K', BlockerKinds.KeyBox),
        ('L', BlockerKinds.Candle), ('T', BlockerKinds.Thorn), ('S', BlockerKinds.Bag), ('H', BlockerKinds.Chocolate),
    };

    static readonly (char letter, string kind)[] chipKinds =
    {
        ('@', "SimpleBomb"), ('=', "HLineBomb"), ('!', "VLineBomb"), ('+', "CrossBomb"), ('%', "ColorBomb"),
        ('&', "UltraColorBomb"), ('y', "Ladybird"), ('s', "Sugar"), ('o', "Stone"), ('r', "BunnyChip"),
    };

    public static LevelProfile Parse(string[] rows, int level = 1, int colorCount = 6)
    {
        var cellRows = new List<string>();
        var wallsUnder = new Dictionary<int, string>(); // index of the cell row above → its wall line
        foreach (string row in rows)
        {
            if (IsWallLine(row)) wallsUnder[cellRows.Count - 1] = row;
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

    static bool IsWallLine(string row) => row.Contains('-') && row.All(c => c is ' ' or '-');

    static void Describe(SlotSettings cell, char c)
    {
        if (KindOf(blockers, c) is { } blocker)
        {
            cell.block_type = blocker;
            if (c is 'S' or 'H') cell.chip = "SimpleChip";
            return;
        }
        if (KindOf(chipKinds, c) is { } kind)
        {
            cell.chip = kind;
            return;
        }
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
            case '^': cell.gravity = Side.Top; break;
            case '>': cell.gravity = Side.Right; break;
            case '<': cell.gravity = Side.Left; break;
            case '.' or 'v' or (>= 'a' and <= 'f') or (>= 'A' and <= 'F'):
                break;
            default:
                throw new ArgumentException($"'{c}' means nothing in a board picture");
        }
    }

    static string? KindOf((char letter, string kind)[] table, char letter) =>
        table.Where(e => e.letter == letter).Select(e => e.kind).FirstOrDefault();

    static char? LetterOf((char letter, string kind)[] table, string kind) =>
        table.Where(e => e.kind == kind).Select(e => (char?)e.letter).FirstOrDefault();
}
