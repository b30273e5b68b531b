using Gummora.Board;

namespace Gummora.Blockers;

/// <summary>An indestructible block: it takes every hit and ignores it, only occupying its cell.</summary>
public sealed class Thorn : ListedBlock<Thorn>
{
    /// <summary>Where a relocation would take it; no rule moves a thorn yet.</summary>
    public Slot? target;

    public override bool CanBeCrushedByNearSlot() => false;
    public override bool CanRemoveBy() => false;

    public override void BlockCrush(bool force) { }
}
