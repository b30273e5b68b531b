using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>
/// A blocker occupying a cell (wafer block, bag, key box, candle, chocolate, weed, thorn). No chip
/// ever falls into a cell with a block. Each kind overrides the answers it needs; the defaults are
/// those of a plain blocker that takes hits from its neighbours and holds no chip.
/// </summary>
public abstract class IBlock : Behaviour
{
    public Slot? slot;
    public int level = 1;

    /// <summary>The kind's name, as level files write it in "block".</summary>
    public virtual string kind => GetType().Name;

    /// <summary>One hit; a forced hit counts even twice within one event.</summary>
    public virtual void BlockCrush(bool force) { }

    /// <summary>A match or blast next to the cell hits it.</summary>
    public virtual bool CanBeCrushedByNearSlot() => true;

    /// <summary>Called once construction has set <see cref="slot"/> and <see cref="level"/>; overrides call it first.</summary>
    public virtual void Initialize() => eventCountBorn = CurrentEvent;

    /// <summary>The cell keeps a chip inside the block; destroying that chip hits the block instead.</summary>
    public virtual bool CanItContainChip() => false;

    /// <summary>The cell counts as clearable: jam may be laid into it.</summary>
    public virtual bool CanRemoveBy() => true;

    /// <summary>How many looks the kind has.</summary>
    public virtual int GetLevels() => 1;

    public virtual void SetSortingLayer(string layerName, int order) => BoardLayers.Apply(gameObject, layerName, order);

    /// <summary>The session's event at creation and at the last accepted hit.</summary>
    public int eventCountBorn;

    /// <summary>The block is on its way out (or through a hit); further hits wait or are ignored.</summary>
    public bool destroying;

    /// <summary>The session's current event, 0 without a session.</summary>
    protected static int CurrentEvent => BoardSeams.session?.eventCount ?? 0;

    /// <summary>A block takes one non-forced hit per event; forced hits always count.</summary>
    protected bool AcceptHit(bool force)
    {
        if (eventCountBorn == CurrentEvent && !force) return false;
        eventCountBorn = CurrentEvent;
        return true;
    }

    /// <summary>Leaves the cell to normal falling: the block is gone, the shadows follow, the object goes.</summary>
    protected void RemoveFromSlot()
    {
        if (slot != null && slot.block == this)
        {
            slot.block = null;
            SlotGravity.Reshading();
        }
        GameObject.Destroy(gameObject);
    }

    /// <summary>A scoring kind's hit: once per event unless forced, never while it goes; 100 points when it lands.</summary>
    protected bool AcceptScoredHit(bool force)
    {
        if (destroying || !AcceptHit(force)) return false;
        slot?.SetScore(1);
        return true;
    }
}
