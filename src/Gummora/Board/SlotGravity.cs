using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>The gravity part every slot has: where its chip falls, and where the slot is fed from.</summary>
public class SlotGravity : Behaviour
{
    public Slot? slot;
    /// <summary>The neighbour this cell's chip falls into.</summary>
    public Side gravityDirection = Side.Bottom;
    /// <summary>The side this cell is fed from; Null when nothing feeds it.</summary>
    public Side fallingDirection = Side.Null;
    /// <summary>No generator can fill this cell by straight falling.</summary>
    public bool shadow;

    protected override void Awake()
    {
        // Whichever of the slot and its parts wakes second makes the link.
        slot = gameObject.GetComponent<Slot>();
        if (slot != null) slot.slotGravity = this;
    }
}
