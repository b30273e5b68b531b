using Gummora.Board;

namespace Gummora.Blockers;

/// <summary>Counts over the board that the level goals read.</summary>
public static class BlockerCensus
{
    /// <summary>Cells whose block is of a kind ("Block", "Bag", "Chocolate", "Weed", "Candle" …).</summary>
    public static int Blocks(string kind) => Slot.all.Values.Count(s => s.block != null && s.block.kind == kind);

    /// <summary>Cells whose under-chip layer is of a kind ("Biscuit", "Glass").</summary>
    public static int Layers(string kind) => Slot.all.Values.Count(s => s.biscuit != null && s.biscuit.kind == kind);

    /// <summary>Candles still to light.</summary>
    public static int UnlitCandles() => Slot.all.Values.Count(s => s.block is Candle { isOn: false });

    /// <summary>Cells jam can be laid into: no block, or one that counts as clearable.</summary>
    public static int JamCapable() => Slot.all.Values.Count(CanHoldJam);

    /// <summary>Cells holding jam of a kind.</summary>
    public static int JamOf(string type) => Slot.all.Values.Count(s => Jam.GetType(s) == type);

    public static bool CanHoldJam(Slot slot) => slot.block == null || slot.block.CanRemoveBy();
}
