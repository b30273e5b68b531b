using System.Collections;
using Gummora.Board;

namespace Gummora.Blockers;

/// <summary>A bag holding a chip: one hit bursts it for 100 points and lets the chip fall again.</summary>
public sealed class Bag : IBlock
{
    public Engine.Sprite? spr;
    public SlotGravity? gravity;

    public override bool CanItContainChip() => true;

    protected override void Awake() => spr ??= gameObject.GetComponent<Engine.Sprite>();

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
        StartRoutine(Burst());
    }

    IEnumerator Burst()
    {
        destroying = true;
        BlockerFx.Bubbling("fx_blocker_ice", transform.position, ProjectParameters.main.fx_ice_crash_scale);
        BlockerFx.Shot("BreakIce");
        yield return null;
        RemoveFromSlot();
    }

    protected override void OnDestroy() => HoldGravity(false);
}
