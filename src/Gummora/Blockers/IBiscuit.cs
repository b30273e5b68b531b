using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>A layer under a cell's chip (jelly or glass). A block on the cell protects it.</summary>
public abstract class IBiscuit : Behaviour
{
    public Slot? slot;
    public int level = 1;

    /// <summary>The kind's name ("Biscuit" for jelly, "Glass").</summary>
    public virtual string kind => GetType().Name;

    /// <summary>One hit.</summary>
    public virtual void Crush() { }

    public virtual int GetLevels() => 1;

    public virtual void SetSortingLayer(string layerName, int order) => BoardLayers.Apply(gameObject, layerName, order);

    /// <summary>Called once construction has set <see cref="slot"/> and <see cref="level"/>.</summary>
    public virtual void Initialize() { }
}
