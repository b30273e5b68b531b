using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Blockers;

/// <summary>
/// A weed block: one hit removes it for 100 points; after every move in which no weed was hit,
/// <see cref="Grow"/> lets it eat a neighbouring simple chip.
/// </summary>
public sealed class Weed : IBlock
{
    /// <summary>Every weed on the board, in creation order.</summary>
    public static readonly List<Weed> all = new();

    /// <summary>Weeds still to grow.</summary>
    public static int seed;

    /// <summary>The session's move at the last weed hit or growth check.</summary>
    public static int lastWeedCrush;

    public ClipPlayer? anim;
    public Sprite? animmeshren;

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

    public override void BlockCrush(bool force)
    {
        if (destroying || !AcceptHit(force)) return;
        lastWeedCrush = SessionAssistant.main?.swapEvent ?? 0;
        slot?.SetScore(1);
        StartRoutine(Wither());
    }

    IEnumerator Wither()
    {
        destroying = true;
        BlockerFx.Shot("WeedCrush");
        yield return BlockerFx.PlayAndWait(anim, "death");
        all.Remove(this);
        RemoveFromSlot();
        AchievementsAssistant.main?.RegisterEvent(AchievementType.collect_cupcake, 1);
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>One growth pass: while seeds are left, a weed spreads onto a random neighbouring simple chip.</summary>
    public static void Grow()
    {
        var candidates = new List<Slot>();
        foreach (var weed in all)
        {
            if (weed.slot == null || weed.destroying) continue;
            foreach (var side in Utils.straightSides)
                if (weed.slot[side] is { block: null, chip: { chipType: "SimpleChip" } } near) candidates.Add(near);
        }

        while (seed > 0 && candidates.Count > 0)
        {
            var free = candidates.Where(s => s.chip != null && s.block == null).Distinct().ToList();
            if (free.Count == 0) break;
            var cell = free[GameRandom.Shared.Range(0, free.Count)];
            candidates.Remove(cell);
            cell.chip!.HideChip(false);
            if (Spread(cell) == null) break;
            seed--;
        }
        SlotGravity.Reshading();
    }

    static Weed? Spread(Slot cell)
    {
        var weed = ContentAssistant.main?.GetItem<Weed>("Weed", cell.transform.position);
        if (weed == null) return null;
        weed.gameObject.name = "New_Weed";
        weed.transform.localScale = Vector3.One * ProjectParameters.main.weed_scale;
        weed.transform.SetParent(cell.transform, true);
        cell.block = weed;
        weed.slot = cell;
        BlockerFx.Shot("WeedCreate");
        weed.anim?.Play("grow");
        weed.Initialize();
        return weed;
    }
}
