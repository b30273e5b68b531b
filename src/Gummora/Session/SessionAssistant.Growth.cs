using System.Collections;
using Gummora.Blockers;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>The per-move growth of the spreading blockers: weed and glass.</summary>
public partial class SessionAssistant
{
    partial void StartGrowthRoutines()
    {
        StartRoutine(IllnessRoutine());
        StartRoutine(GlassRoutine());
    }

    IEnumerator IllnessRoutine() => GrowthPass(() => Weed.all.Count,
        start: () => { Weed.lastWeedCrush = swapEvent; Weed.seed = 0; },
        reseed: () => BlockerFx.Reseed(ref Weed.lastWeedCrush, ref Weed.seed, swapEvent),
        grow: Weed.Grow);

    IEnumerator GlassRoutine() => GrowthPass(() => Glass.all.Count,
        start: () => { Glass.lastJamCCrush = swapEvent; Glass.seed = 0; },
        reseed: () => BlockerFx.Reseed(ref Glass.lastJamCCrush, ref Glass.seed, swapEvent),
        grow: Glass.Grow);

    /// <summary>
    /// Grows a kind once after every player move, when the board has settled, unless one of its
    /// blockers was destroyed during that move (the blocker then moved the crush mark itself).
    /// </summary>
    IEnumerator GrowthPass(Func<int> count, Action start, Action reseed, Action grow)
    {
        start();
        int last = swapEvent;
        yield return new WaitForSeconds(1f);
        if (count() == 0) yield break;
        while (true)
        {
            int seen = last;
            yield return Utils.WaitFor(() => swapEvent > seen, 0.1f);
            last = swapEvent;
            yield return Utils.WaitFor(CanIWait, 0.1f);
            reseed();
            grow();
            if (count() == 0) yield break;
        }
    }
}
