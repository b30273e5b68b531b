using System.Collections;
using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>A bag holding a chip: one hit bursts it for 100 points and lets the chip fall again.</summary>
public sealed class Bag : GravityHoldingBlock
{
    public Sprite? spr;

    public override bool CanItContainChip() => true;

    protected override void Awake() => spr ??= gameObject.GetComponent<Sprite>();

    public override void BlockCrush(bool force)
    {
        if (!AcceptScoredHit(force)) return;
        StartRoutine(Burst());
    }

    IEnumerator Burst()
    {
        destroying = true;
        BlockerFx.Bubbling(TemplateNames.IceBurst, transform.position, ProjectParameters.main.fx_ice_crash_scale);
        BlockerFx.Shot(Sounds.BreakIce);
        yield return null;
        RemoveFromSlot();
    }
}
