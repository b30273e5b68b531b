using Gummora.Engine;

namespace Gummora.Board;

/// <summary>A piece lying in a slot. Its slot is kept in step with <see cref="Slot.chip"/> by the slot.</summary>
public class Chip : Behaviour
{
    public Slot? slot;
}
