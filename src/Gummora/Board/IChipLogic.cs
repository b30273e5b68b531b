using System.Collections;

namespace Gummora.Board;

/// <summary>What a kind of chip adds to <see cref="Chip"/>; each kind is a behaviour on the chip's object.</summary>
public interface IChipLogic
{
    /// <summary>The kind's destruction sequence; it must leave the slot (<see cref="Chip.ParentRemove"/>) before it ends.</summary>
    IEnumerator Destroying();

    /// <summary>The kind name ("SimpleChip", "SimpleBomb", …).</summary>
    string GetChipType();

    /// <summary>Adds every chip that destroying this one would destroy, itself included, and returns the stack.</summary>
    List<Chip> GetDangeredChips(List<Chip> stack);

    /// <summary>The chip can take part in a colour match.</summary>
    bool IsMatchable();

    /// <summary>Bomb effects destroy the chip.</summary>
    bool IsBombBreaker();

    /// <summary>The kind's own base value in <see cref="Chip.GetPotencial"/>.</summary>
    int GetPotencial();
}
