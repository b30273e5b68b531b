using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Blockers;

/// <summary>
/// A weed block: one hit removes it for 100 points; after every move in which no weed was hit,
/// <see cref="Grow"/> lets it eat a neighbouring simple chip.
/// </summary>
public sealed class Weed : ListedBlock<Weed>
{
    /// <summary>Weeds still to grow.</summary>
    public static int seed;

    /// <summary>The session's move at the last weed hit or growth check.</summary>
    public static int lastWeedCrush;

    public override void BlockCrush(bool force)
    {
        if (!AcceptScoredHit(force)) return;
        lastWeedCrush = SessionAssistant.main?.swapEvent ?? 0;
        StartRoutine(Wither());
    }

    IEnumerator Wither()
    {
        destroying = true;
        BlockerFx.Shot(Sounds.WeedCrush);
        yield return BlockerFx.PlayAndWait(anim, "death");
        all.Remove(this);
        RemoveFromSlot();
        AchievementsAssistant.main?.RegisterEvent(AchievementType.collect_cupcake, 1);
    }

    /// <summary>One growth pass: while seeds are left, a weed spreads onto a random neighbouring simple chip.</summary>
    public static void Grow()
    {
        var candidates = new List<Slot>();
        foreach (var weed in all)
        {
            if (weed.slot == null) continue;
            foreach (var side in Utils.straightSides)
                if (weed.slot[side] is { block: null, chip: { chipType: "SimpleChip" } } near) candidates.Add(near);
        }

        seed = BlockerFx.GrowInto(candidates, seed, s => s.chip != null && s.block == null, Spread);
        SlotGravity.Reshading();
    }

    static bool Spread(Slot cell)
    {
        var weed = BlockerFx.NewOnCell<Weed>(TemplateNames.Weed, "New_Weed", cell, ProjectParameters.main.weed_scale, Sounds.WeedCreate);
        if (weed == null) return false;
        cell.chip?.HideChip(false);
        cell.block = weed;
        weed.slot = cell;
        weed.Initialize();
        return true;
    }
}
