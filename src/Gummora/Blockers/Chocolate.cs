using System.Collections;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>A one-hit cover over a chip. Only hits on its own cell reach it; the chip under it survives.</summary>
public sealed class Chocolate : IBlock
{
    /// <summary>The clip "death" plays as it melts.</summary>
    public ClipPlayer? anim;
    public Sprite? meshrend;
    public SlotGravity? gravity;

    public override bool CanBeCrushedByNearSlot() => false;
    public override bool CanItContainChip() => true;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        meshrend ??= gameObject.GetComponent<Sprite>();
    }

    public override void Initialize()
    {
        gravity = slot?.slotGravity;
        HoldGravity(true);
        eventCountBorn = CurrentEvent;
    }

    public override void BlockCrush(bool force)
    {
        if (destroying || !AcceptHit(force)) return;
        slot?.SetScore(1);
        StartRoutine(Melt());
    }

    IEnumerator Melt()
    {
        destroying = true;
        BlockerFx.Shot("ChocolateCrush");
        yield return BlockerFx.PlayAndWait(anim, "death");
        RemoveFromSlot();
    }

    protected override void OnDestroy() => HoldGravity(false);
}
