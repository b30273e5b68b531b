using System.Collections;
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>Swaps of two neighbouring chips: the player's animated swap, mixes and the instant exchanges.</summary>
public partial class SessionAssistant
{
    static Dictionary<string, Action<Chip, Chip>> MixPlaceholders()
    {
        var table = new Dictionary<string, Action<Chip, Chip>>();
        foreach (var name in new[] { "SimpleMix", "CrossSimpleMix", "CrossMix", "LineMix", "ColorMix", "UltraColorMix", "LadybirdsMix" })
            table[name] = (primary, _) => primary.DestroyChip();
        return table;
    }

    public void SwapByPlayer(Chip? a, Chip? b, bool onlyForMatching, bool byAI)
    {
        if (a == null || b == null) return;
        // The hand booster's swap is its own; the booster is what the player did.
        if (!byAI && !onlyForMatching && a.slot != null && b.slot != null)
            PlayerActions.Note(new PlayerAction(PlayerAction.Swap, a: a.slot.coord, b: b.slot.coord));
        StartRoutine(SwapByPlayerRoutine(a, b, onlyForMatching, byAI));
    }

    public void SwapByPlayer(Move move, bool onlyForMatching, bool byAI)
    {
        if (Slot.GetSlot(move.from)?.chip is { } a && Slot.GetSlot(move.to)?.chip is { } b) SwapByPlayer(a, b, onlyForMatching, byAI);
    }

    public float GetDelayTime(float t) => t;

    /// <summary>The level's limit is spent: no moves, or no time, left.</summary>
    bool LimitUsedUp() => LevelProfile.main?.limitation switch
    {
        Limitation.Moves => movesCount < 1,
        Limitation.Time => timeLeft <= 0,
        _ => false,
    };

    static bool Gone(Chip c) => c.destroyed || !c.gameObject.alive || c.destroying;

    /// <summary>
    /// The swap: both chips slide into each other's cell. A pair of the mix table fires its effect
    /// (the dragged chip alone moves); otherwise a swap that makes no match slides back and costs
    /// nothing. A chip taken away while they slide calls the swap off.
    /// </summary>
    public IEnumerator SwapByPlayerRoutine(Chip a, Chip b, bool onlyForMatching, bool byAI)
    {
        if (!isPlaying || !(iteraction || byAI) || swaping) yield break;
        if (a == b || Gone(a) || Gone(b) || Chip.busyList.Count > 0) yield break;
        if (a.slot is not { } slotA || b.slot is not { } slotB || slotA.block != null || slotB.block != null) yield break;
        if (!byAI && LimitUsedUp()) yield break;

        var mix = Mix.FindMix(a.chipType, b.chipType);
        swaping = true;
        Vector3 posA = slotA.transform.position, posB = slotB.transform.position;
        a.busy = b.busy = true;
        float duration = ProjectParameters.main.swap_duration;
        float progress = 0;
        StartSlide(a, b);

        while (progress < duration)
        {
            float t = EasingFunctions.easeInOutQuad(progress / duration);
            a.transform.position = Vector3.Lerp(posA, posB, t);
            if (mix == null) b.transform.position = Vector3.Lerp(posB, posA, t);
            progress += Time.smoothDeltaTime;
            yield return null;
            if (Gone(a) || Gone(b))
            {
                CancelSwap(a, b);
                yield break;
            }
        }
        a.transform.position = posB;
        if (mix == null) b.transform.position = posA;
        a.movementID = GetMovementID();
        b.movementID = GetMovementID();

        if (mix != null)
        {
            swaping = false;
            a.busy = b.busy = false;
            EventCounter();
            MixChips(a, b);
            swapEvent++;
            yield return new WaitForSeconds(0.3f);
            ReduceMovesByUser(1);
            yield break;
        }

        Place(slotB, a);
        Place(slotA, b);
        int move = 1;
        int matched = (MatchAnaliz(slotA)?.count ?? 0) + (MatchAnaliz(slotB)?.count ?? 0);
        if (matched > 0 || onlyForMatching)
        {
            swapEvent++;
        }
        else
        {
            StartSlide(a, b);
            while (progress > 0)
            {
                float t = EasingFunctions.easeInOutQuad(progress / duration);
                a.transform.position = Vector3.Lerp(posA, posB, t);
                b.transform.position = Vector3.Lerp(posB, posA, t);
                progress -= Time.smoothDeltaTime;
                yield return null;
                if (Gone(a) || Gone(b))
                {
                    CancelSwap(a, b);
                    yield break;
                }
            }
            a.movementID = GetMovementID();
            b.movementID = GetMovementID();
            Place(slotB, b);
            Place(slotA, a);
            move = 0;
        }

        firstChipGeneration = false;
        if (!byAI) ReduceMovesByUser(move);
        EventCounter();
        a.busy = b.busy = false;
        swaping = false;
        Log.Info(move == 1
            ? $"swap kept: {slotA.coord} with {slotB.coord}, moves left {movesCount}"
            : $"swap undone: {slotA.coord} with {slotB.coord}, no match");
    }

    static void StartSlide(Chip a, Chip b)
    {
        a.Play(Chip.ani_drop);
        b.Play(Chip.ani_drop);
        AudioAssistant.main?.Shot(Sounds.ChipDrop);
    }

    /// <summary>Puts a chip into a cell, exactly at its centre, so it counts as resting there.</summary>
    static void Place(Slot slot, Chip chip)
    {
        slot.chip = chip;
        chip.transform.localPosition = Vector3.Zero;
    }

    void CancelSwap(Chip a, Chip b)
    {
        foreach (var c in new[] { a, b })
            if (!Gone(c)) c.busy = false;
        swaping = false;
    }

    /// <summary>
    /// Fires the mix of two chips: the kind named first in the table's row runs the effect from the
    /// cell the dragged chip moved onto; the other chip is hidden.
    /// </summary>
    public void MixChips(Chip a, Chip b)
    {
        var mix = Mix.FindMix(a.chipType, b.chipType);
        if (mix == null) return;
        Chip primary, secondary;
        if (b.chipType == mix.pair.a) (primary, secondary) = (b, a);
        else if (a.chipType == mix.pair.a) (primary, secondary) = (a, b);
        else return;

        eventCount++;
        var target = b.slot;
        if (target != null && primary.slot != target) Place(target, primary);
        secondary.HideChip(false);
        if (primary.jamType.Length == 0) primary.jamType = secondary.jamType;
        if (mixFunctions.TryGetValue(mix.function, out var effect)) effect(primary, secondary);
    }

    /// <summary>Exchanges two chips at once (shuffles); each travels to its new cell by its own motion.</summary>
    public void Swap(Chip? a, Chip? b)
    {
        if (a == null || b == null || a == b) return;
        if (a.slot is not { } slotA || b.slot is not { } slotB || slotA.block != null || slotB.block != null) return;
        a.movementID = GetMovementID();
        b.movementID = GetMovementID();
        slotB.chip = a;
        slotA.chip = b;
    }

    /// <summary>A trial exchange of two cells' chips in the board data only; doing it twice restores the board.</summary>
    public void AnalizSwap(Move move)
    {
        var from = Slot.GetSlot(move.from);
        var to = Slot.GetSlot(move.to);
        if (from?.chip == null || to?.chip == null) return;
        from.ExchangeChips(to);
    }
}
