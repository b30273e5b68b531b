using System.Collections;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>A one-hit cover over a chip. Only hits on its own cell reach it; the chip under it survives.</summary>
public sealed class Chocolate : GravityHoldingBlock
{
    /// <summary>The clip "death" plays as it melts.</summary>
    public ClipPlayer? anim;
    public Sprite? meshrend;

    public override bool CanBeCrushedByNearSlot() => false;
    public override bool CanItContainChip() => true;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        meshrend ??= gameObject.GetComponent<Sprite>();
    }

    public override void BlockCrush(bool force)
    {
        if (!AcceptScoredHit(force)) return;
        StartRoutine(Melt());
    }

    IEnumerator Melt()
    {
        destroying = true;
        BlockerFx.Shot(Sounds.ChocolateCrush);
        yield return BlockerFx.PlayAndWait(anim, "death");
        RemoveFromSlot();
    }
}
