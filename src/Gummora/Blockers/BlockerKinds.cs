namespace Gummora.Blockers;

/// <summary>The blocker and jam kind names that level files use ("block" and "jam" of a cell).</summary>
public static class BlockerKinds
{
    /// <summary>The plain wafer block.</summary>
    public const string Block = "Block";
    public const string Chocolate = "Chocolate";
    public const string Weed = "Weed";
    public const string Thorn = "Thorn";
    public const string Bag = "Bag";
    public const string Candle = "Candle";
    public const string KeyBox = "KeyBox";

    /// <summary>The player's jam.</summary>
    public const string JamA = "Jam A";

    /// <summary>The duel opponent's jam.</summary>
    public const string JamB = "Jam B";

    public static readonly IReadOnlyList<string> blocks = [Block, Chocolate, Weed, Thorn, Bag, Candle, KeyBox];
    public static readonly IReadOnlyList<string> jams = [JamA, JamB];

    /// <summary>
    /// Whether a cell keeps its chip under this block ("" for none): the kinds whose block
    /// <see cref="IBlock.CanItContainChip"/>; under any other block the cell starts without one.
    /// </summary>
    public static bool HoldsChip(string block) => block is "" or Bag or Chocolate;
}
