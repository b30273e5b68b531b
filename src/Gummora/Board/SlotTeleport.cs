using System.Collections;
using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>The part of a slot that sends resting chips to another slot, shrinking them away and back.</summary>
public class SlotTeleport : Behaviour
{
    public Slot? target;
    public Slot? slot;
    public int2 target_postion = int2.Null;
    public float lastTime = -10f;
    public float delay = 0.15f;

    protected override void Awake()
    {
        slot = gameObject.GetComponent<Slot>();
        if (slot != null) slot.slotTeleport = this;
    }

    /// <summary>Finds the target slot and marks it, or removes this part when there is no slot there.</summary>
    public void Initialize()
    {
        if (!isActiveAndEnabled) return;
        target = Slot.GetSlot(target_postion);
        if (target == null) Remove();
        else target.teleportTarget = true;
    }

    /// <summary>Takes the part off its slot at once; the component itself goes at the end of the frame.</summary>
    public void Remove()
    {
        if (slot != null && slot.slotTeleport == this) slot.slotTeleport = null;
        enabled = false;
        GameObject.Destroy(this);
    }

    /// <summary>The part's turn in the frame: a chip resting on the entry goes when the target is free.</summary>
    internal void Tick()
    {
        if (!isActiveAndEnabled || target == null || slot?.chip is not { } chip) return;
        if (chip.busy || chip.transform.localPosition != Vector3.Zero) return;
        if (target.chip != null || slot.block != null || target.block != null) return;
        if (Time.time - lastTime < delay) return;
        lastTime = (float)Time.time;
        // The chip owns the transfer, so a chip destroyed on the way takes it along.
        chip.StartRoutine(TeleportChip(chip, target));
    }

    /// <summary>Moves the chip into the target: it shrinks to nothing, appears at the target's centre and grows back.</summary>
    public static IEnumerator TeleportChip(Chip chip, Slot target)
    {
        if (chip.slot == null || chip.destroying || target.chip != null || target.block != null) yield break;
        target.chip = chip;
        chip.busy = true;
        var t = chip.transform;
        Vector3 scale = t.localScale;
        var shrunk = new Vector3(0, 0, scale.Z);
        while (t.localScale.X > 0)
        {
            t.localScale = Utils.MoveTowards(t.localScale, shrunk, 20f * GameTime.Shared.smoothDeltaTime);
            yield return null;
        }
        t.localPosition = Vector3.Zero;
        while (t.localScale != scale)
        {
            t.localScale = Utils.MoveTowards(t.localScale, scale, 20f * GameTime.Shared.smoothDeltaTime);
            yield return null;
        }
        chip.busy = false;
    }
}
