using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>The part of a slot that sends resting chips to another slot.</summary>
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

    protected override void Start()
    {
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
}
