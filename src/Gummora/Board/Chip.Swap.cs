using Quorvel.Utils;

namespace Gummora.Board;

public partial class Chip
{
    /// <summary>Asks the session to swap a chip with its neighbour on a side (a player's swap).</summary>
    public static void Swap(Chip chip, Side side)
    {
        if (chip.slot?[side]?.chip is { } other) BoardSeams.session?.SwapByPlayer(chip, other, false, false);
    }

    /// <summary>Asks the session to swap two chips (a player's swap).</summary>
    public static void Swap(Chip? a, Chip? b)
    {
        if (a != null && b != null) BoardSeams.session?.SwapByPlayer(a, b, false, false);
    }
}
