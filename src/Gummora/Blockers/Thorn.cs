using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>An indestructible block: it takes every hit and ignores it, only occupying its cell.</summary>
public sealed class Thorn : IBlock
{
    /// <summary>Every thorn on the board.</summary>
    public static readonly List<Thorn> all = new();

    public ClipPlayer? anim;
    public Sprite? animmeshren;

    /// <summary>Where a relocation would take it; no rule moves a thorn yet.</summary>
    public Slot? target;

    public override bool CanBeCrushedByNearSlot() => false;
    public override bool CanRemoveBy() => false;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        animmeshren ??= gameObject.GetComponent<Sprite>();
    }

    public override void Initialize()
    {
        eventCountBorn = CurrentEvent;
        if (!all.Contains(this)) all.Add(this);
    }

    public override void BlockCrush(bool force) { }

    protected override void OnDestroy() => all.Remove(this);
}
