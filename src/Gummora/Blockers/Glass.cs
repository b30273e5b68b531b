using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Blockers;

/// <summary>
/// Glass under a chip: one hit shatters it for 100 points. After every move in which no glass was
/// hit, <see cref="Grow"/> lays a new piece beside an existing one.
/// </summary>
public sealed class Glass : IBiscuit
{
    /// <summary>Every glass piece on the board.</summary>
    public static readonly List<Glass> all = new();

    /// <summary>Pieces still to grow.</summary>
    public static int seed;

    /// <summary>The session's move at the last glass hit or growth check.</summary>
    public static int lastJamCCrush;

    public bool destroying;

    /// <summary>The clip "death" plays as it shatters.</summary>
    public ClipPlayer? anim;
    public Sprite? animmeshren;

    protected override void Awake()
    {
        anim ??= gameObject.GetComponent<ClipPlayer>();
        animmeshren ??= gameObject.GetComponent<Sprite>();
    }

    protected override void Start() => BlockerFx.Shot(Sounds.GlassCreate);

    public override void Initialize()
    {
        if (!all.Contains(this)) all.Add(this);
    }

    public override void Crush()
    {
        if (destroying) return;
        lastJamCCrush = SessionAssistant.main?.swapEvent ?? 0;
        slot?.SetScore(1);
        StartRoutine(Shatter());
    }

    IEnumerator Shatter()
    {
        destroying = true;
        BlockerFx.Shot(Sounds.GlassCrush);
        yield return BlockerFx.PlayAndWait(anim, "death");
        if (slot != null && slot.biscuit == this) slot.biscuit = null;
        all.Remove(this);
        GameObject.Destroy(gameObject);
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>One growth pass: while seeds are left, glass spreads to a random free neighbour of a piece.</summary>
    public static void Grow()
    {
        var candidates = new List<Slot>();
        foreach (var glass in all)
        {
            if (glass.slot == null) continue;
            foreach (var side in Utils.straightSides)
                if (glass.slot[side] is { block: null, biscuit: null } near) candidates.Add(near);
        }

        seed = BlockerFx.GrowInto(candidates, seed, s => s.biscuit == null, Spread);
    }

    static bool Spread(Slot cell)
    {
        var glass = BlockerFx.NewOnCell<Glass>(TemplateNames.Glass, "New_Glass", cell, ProjectParameters.main.glass_scale, Sounds.GlassCreate);
        if (glass == null) return false;
        cell.biscuit = glass;
        glass.slot = cell;
        glass.Initialize();
        return true;
    }
}
