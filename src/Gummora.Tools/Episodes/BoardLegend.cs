/*
 * Translates the characters of a board picture into the properties of a cell. Apply takes a layer
 * name and one character, looks the character up in that layer's table or digit range, and writes
 * the result into the CellDraft it is given. The same letter can mean different things in
 * different layers, so a character is only meaningful together with its layer.
 */
namespace Gummora.Tools.Episodes;

/// <summary>
/// What each character of a board picture means, layer by layer. Every picture is drawn with the
/// top row first; '.' is a spot without a cell in every layer, 'o' a cell with nothing special.
/// </summary>
public static class BoardLegend
{
    /// <summary>
    /// Written by hand and not built from the tables below, so a changed or added character has to
    /// be entered in both places.
    /// </summary>
    public const string Help = """
        board    o cell   G generator   . no cell
        chips    o as usual (a simple chip of a random colour where one fits)   1-6 simple chip of that level colour   _ starts empty
                 S stone   B bunny   U sugar drop   b area bomb   h/v line bomb   x cross bomb
                 c colour bomb   L ladybird          (no chips picture: every cell that can hold one gets a simple chip)
        blocks   0-3 wafer of that strength   c chocolate   w weed   t thorn   b bag   k key box   l candle
        jelly    1-5 layers of jelly          glass   1-5 glass
        jam      A player's jam   B rival's jam
        gravity  v down   ^ up   < left   > right   1 down-left   3 down-right   7 up-left   9 up-right
        exits    E sugar drops leave the board here
        """;

    /// <summary>
    /// Case matters: 'B' is a bunny and 'b' a bomb. Only the digits carry a colour, 1 to 6;
    /// everything else has 0. '_' maps to an empty name, which differs from 'o', as 'o' leaves the
    /// cell untouched.
    /// </summary>
    public static readonly Dictionary<char, (string chip, int color)> chips = new()
    {
        ['_'] = ("", 0),
        ['1'] = ("SimpleChip", 1), ['2'] = ("SimpleChip", 2), ['3'] = ("SimpleChip", 3),
        ['4'] = ("SimpleChip", 4), ['5'] = ("SimpleChip", 5), ['6'] = ("SimpleChip", 6),
        ['S'] = ("Stone", 0), ['B'] = ("BunnyChip", 0), ['U'] = ("Sugar", 0),
        ['b'] = ("SimpleBomb", 0), ['h'] = ("HLineBomb", 0), ['v'] = ("VLineBomb", 0), ['x'] = ("CrossBomb", 0),
        ['c'] = ("ColorBomb", 0), ['L'] = ("Ladybird", 0),
    };

    /// <summary>
    /// The four digits share one block name and differ in level; the lettered blocks all have level
    /// 0.
    /// </summary>
    public static readonly Dictionary<char, (string block, int level)> blocks = new()
    {
        ['0'] = ("Block", 0), ['1'] = ("Block", 1), ['2'] = ("Block", 2), ['3'] = ("Block", 3),
        ['c'] = ("Chocolate", 0), ['w'] = ("Weed", 0), ['t'] = ("Thorn", 0), ['b'] = ("Bag", 0),
        ['k'] = ("KeyBox", 0), ['l'] = ("Candle", 0),
    };

    public static readonly Dictionary<char, string> jams = new() { ['A'] = "Jam A", ['B'] = "Jam B" };

    /// <summary>
    /// The digits sit as on a numeric keypad, so 1 is bottom left and 9 top right.
    /// </summary>
    public static readonly Dictionary<char, string> gravity = new()
    {
        ['v'] = "Bottom", ['^'] = "Top", ['<'] = "Left", ['>'] = "Right",
        ['1'] = "BottomLeft", ['3'] = "BottomRight", ['7'] = "TopLeft", ['9'] = "TopRight",
    };

    /// <summary>Puts what a character means in a layer into the cell; false when it means nothing there.</summary>
    public static bool Apply(string layer, char c, CellDraft cell)
    {
        // Each case matches only if its guard also holds, so a known layer with an unknown
        // character falls through to the default.
        switch (layer)
        {
            case "chips" when chips.TryGetValue(c, out var chip):
                cell.chip = chip.chip;
                cell.color = chip.color;
                return true;
            case "blocks" when blocks.TryGetValue(c, out var block):
                cell.block = block.block;
                cell.blockLevel = block.level;
                return true;
            case "jelly" when c is >= '1' and <= '5':
                // Subtracting '0' turns the digit into its number: '3' gives 3. '0' is outside the
                // range and is refused.
                cell.jelly = c - '0';
                return true;
            case "glass" when c is >= '1' and <= '5':
                cell.glass = c - '0';
                return true;
            case "jam" when jams.TryGetValue(c, out string? jam):
                cell.jam = jam;
                return true;
            case "gravity" when gravity.TryGetValue(c, out string? side):
                // Downward gravity is stored as an empty string: 'v' gives "", '<' gives "Left".
                cell.gravity = side == "Bottom" ? "" : side;
                return true;
            case "exits" when c == 'E':
                cell.tags = "SugarDrop";
                return true;
            default:
                // 'o' is accepted in every layer and changes nothing. Any other character left
                // over gives false, including '.', so a caller has to handle spots without a cell
                // itself.
                return c == 'o';
        }
    }

    /// <summary>
    /// These names must match the cases in Apply. The help's "board" picture is not among them,
    /// since Apply has no case for it.
    /// </summary>
    public static readonly string[] layers = ["chips", "blocks", "jelly", "glass", "jam", "gravity", "exits"];
}
