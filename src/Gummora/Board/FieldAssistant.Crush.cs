using Quorvel.Utils;

namespace Gummora.Board;

public partial class FieldAssistant
{
    /// <summary>
    /// Hits the blocker at a cell; with radius 1 also the blockers beside it that take hits from
    /// their neighbours (by coordinate, so walls do not shield them), and stones beside it break.
    /// </summary>
    public void BlockCrush(int2 coord, int radius, bool force)
    {
        if (radius == 1)
        {
            foreach (var side in Utils.straightSides)
            {
                var near = Slot.GetSlot(coord + side);
                if (near == null) continue;
                if (near.block is { } block && block.CanBeCrushedByNearSlot()) block.BlockCrush(force);
                if (near.chip is { } chip && chip.IsStone()) chip.DestroyChip();
            }
        }
        Slot.GetSlot(coord)?.block?.BlockCrush(force);
    }

    /// <summary>Hits the layer under a cell's chip, unless a block covers it.</summary>
    public void BiscuitCrush(int2 coord)
    {
        var slot = Slot.GetSlot(coord);
        if (slot?.biscuit != null && slot.block == null) slot.biscuit.Crush();
    }
}
