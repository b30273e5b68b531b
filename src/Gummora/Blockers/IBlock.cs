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

    /// <summary>Called once construction has set <see cref="slot"/> and <see cref="level"/>.</summary>
    public virtual void Initialize() { }

    /// <summary>The cell keeps a chip inside the block; destroying that chip hits the block instead.</summary>
    public virtual bool CanItContainChip() => false;

    /// <summary>The cell counts as clearable: jam may be laid into it.</summary>
    public virtual bool CanRemoveBy() => true;

    /// <summary>How many looks the kind has.</summary>
    public virtual int GetLevels() => 1;

    public virtual void SetSortingLayer(string layerName, int order) => BoardLayers.Apply(gameObject, layerName, order);
}
