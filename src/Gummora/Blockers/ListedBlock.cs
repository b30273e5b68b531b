using Gummora.Engine;

namespace Gummora.Blockers;

/// <summary>
/// A block kind that keeps every piece on the board in one list, in creation order, and plays its
/// clips on its own picture (weed, thorn).
/// </summary>
public abstract class ListedBlock<T> : IBlock where T : ListedBlock<T>
{
    /// <summary>Every piece of this kind on the board, in creation order.</summary>
    public static readonly List<T> all = new();

    public ClipPlayer? anim;
    public Sprite? animmeshren;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        animmeshren ??= gameObject.GetComponent<Sprite>();
    }

    public override void Initialize()
    {
        base.Initialize();
        if (!all.Contains((T)this)) all.Add((T)this);
    }

    protected override void OnDestroy() => all.Remove((T)this);
}
