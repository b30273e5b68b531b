using Gummora.Board;

namespace Gummora.Blockers;

/// <summary>A block that keeps its cell's chip in place: the slot's gravity part rests while the block exists.</summary>
public abstract class GravityHoldingBlock : IBlock
{
    /// <summary>The slot's gravity part, off while the block exists.</summary>
    public SlotGravity? gravity;

    public override void Initialize()
    {
        base.Initialize();
        gravity = slot?.slotGravity;
        SetGravity(false);
    }

    protected override void OnDestroy() => SetGravity(true);

    void SetGravity(bool on)
    {
        if (gravity != null && !gravity.destroyed) gravity.enabled = on;
    }
}
