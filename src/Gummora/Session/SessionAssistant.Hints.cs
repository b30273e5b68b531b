using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>Keeping the board playable: the move search, hints, shuffles, the anti-freeze watch and idle looks.</summary>
public partial class SessionAssistant
{
    /// <summary>How long the same chip may stay busy, with nothing else happening, before it is taken off.</summary>
    public const float antifreezeTime = 4f;

    partial void ClearCursor() => ControlAssistant.main?.InitCursor();

    /// <summary>The watch that takes off chips stuck too long; a level starts it before its end-of-level watcher.</summary>
    public void StartAntiFreeze() => StartRoutine(AntifreezeRoutine());

    /// <summary>The routines of a running level that keep the board moving and playable.</summary>
    public void StartPlayRoutines()
    {
        StartRoutine(RandomAnimation());
        StartRoutine(ShowingHintRoutine());
        StartRoutine(ShuffleRoutine());
        StartRoutine(FindingSolutionsRoutine());
    }

    /// <summary>The directions the move search walks, in its order: which of equally good moves the bot plays depends on it.</summary>
    static readonly Side[] hintSides = { Side.Right, Side.Top };

    /// <summary>
    /// Every swap of two straight neighbours that would make a match or a mix, each pair once. The
    /// list, its moves and their solutions belong to the session and are reused by the next search:
    /// whoever keeps one past that keeps a <see cref="Move.Copy"/>.
    /// </summary>
    public List<Move> FindHints()
    {
        var moves = hints;
        moves.Clear();
        movesUsed = solutionsUsed = 0;
        var field = FieldAssistant.main;
        if (field == null || !field.gameObject.activeInHierarchy || field.field == null || LevelProfile.main == null) return moves;
        var grid = colourGrid;
        grid.Fill();
        // The mix table is asked once for each pair of kinds in a row; most pairs are two ordinary chips.
        string? mixA = null, mixB = null;
        bool mixes = false;
        foreach (var side in hintSides)
        {
            foreach (var s in Slot.all.Values)
            {
                var t = s[side];
                if (t == null || s.block != null || t.block != null || s.chip is not { } a || t.chip is not { } b || a.id == b.id) continue;
                if (!ReferenceEquals(a.chipType, mixA) || !ReferenceEquals(b.chipType, mixB))
                {
                    (mixA, mixB) = (a.chipType, b.chipType);
                    mixes = Mix.ContainsThisMix(a.chipType, b.chipType);
                }
                var (fromLine, toLine) = grid.MayMatch(s, a, t, b);
                if (!fromLine && !toLine)
                {
                    // No line through either cell: only a mix makes the swap worth something.
                    if (mixes) moves.Add(PooledMove(s.coord, t.coord, null, 100));
                    continue;
                }
                // Where the registry holds both cells the trial swap is their exchange; elsewhere it goes by coordinates.
                bool held = grid.Holds(s) && grid.Holds(t);
                var move = PooledMove(s.coord, t.coord, null, 0);
                // A sugar drop moving changes what the chips on its way are worth.
                grid.keepValues = a.chipType != "Sugar" && b.chipType != "Sugar";
                if (held) s.ExchangeChips(t);
                else AnalizSwap(move);
                var fromMatch = fromLine ? MatchAnaliz(s, grid, true) : null;
                var toMatch = toLine ? MatchAnaliz(t, grid, true) : null;
                if (held) s.ExchangeChips(t);
                else AnalizSwap(move);
                move.potencial = (fromMatch?.potential ?? 0) + (toMatch?.potential ?? 0);
                move.solution = fromMatch != null && toMatch != null
                    ? (fromMatch.potential > toMatch.potential ? fromMatch : toMatch)
                    : fromMatch ?? toMatch;
                if (mixes) move.potencial += 100;
                if (move.potencial > 0) moves.Add(move);
                else movesUsed--;
            }
        }
        grid.keepValues = false;
        return moves;
    }

    readonly List<Move> hints = new();
    readonly List<Move> movePool = new();
    int movesUsed;

    Move PooledMove(int2 from, int2 to, Solution? solution, int potencial)
    {
        if (movesUsed == movePool.Count) movePool.Add(new Move());
        var m = movePool[movesUsed++];
        (m.from, m.to, m.solution, m.potencial) = (from, to, solution, potencial);
        return m;
    }

    readonly ColourGrid colourGrid = new();

    /// <summary>Flashes a random useful swap until the board changes; with <paramref name="bTest"/> plays the best one instead.</summary>
    public void ShowHint(bool bTest)
    {
        if (!isPlaying) return;
        var hints = FindHints();
        if (hints.Count == 0) return;
        var pick = hints[Random.Range(0, hints.Count)];
        if (bTest)
        {
            foreach (var m in hints)
                if (m.potencial > pick.potencial) pick = m;
            Chip.Swap(Slot.GetSlot(pick.from)?.chip, Slot.GetSlot(pick.to)?.chip);
            return;
        }
        if (pick.solution == null)
        {
            Flash(Slot.GetSlot(pick.from)?.chip);
            Flash(Slot.GetSlot(pick.to)?.chip);
        }
        else
        {
            foreach (var c in pick.solution.chips) Flash(c);
        }
    }

    void Flash(Chip? chip) => chip?.StartRoutine(chip.Flashing(eventCount));

    /// <summary>One hint per calm spell, and a new one only once something has happened on the board.</summary>
    IEnumerator ShowingHintRoutine()
    {
        int hintOrder = 0;
        yield return new WaitForSeconds(1f);
        // A tutorial shows the move itself.
        while (Shell.Tutorials.TutorialPageTab.currentTutorial != TutorialType.NONE)
        {
            if (CheckReachedTheTarget()) yield break;
            yield return null;
        }
        if (CheckReachedTheTarget()) yield break;
        while (true)
        {
            while (!isPlaying) yield return null;
            yield return (hintWait ??= new(CanIWait)).Restart(ProjectParameters.main.findhint_duration);
            if (iteraction && hintOrder < eventCount)
            {
                hintOrder = eventCount;
                ShowHint(false);
            }
            if (CheckReachedTheTarget()) yield break;
        }
    }

    /// <summary>After every board event, once calm, a board without a move is shuffled.</summary>
    IEnumerator ShuffleRoutine()
    {
        int shuffleOrder = 0;
        while (true)
        {
            yield return (shuffleWait ??= new(CanIWait)).Restart(1f);
            if (shuffleOrder < eventCount && !targetRoutineIsOver && Chip.busyList.Count == 0)
            {
                shuffleOrder = eventCount;
                yield return Shuffle(false, true);
            }
        }
    }

    /// <summary>
    /// Rearranges the ordinary chips when no swap is possible (or always, with <paramref name="f"/>)
    /// until the board has a move and no ready match; gives the level up after 101 rounds.
    /// With <paramref name="showpage"/> the player sees "NoMatchMore" first.
    /// </summary>
    public IEnumerator Shuffle(bool f, bool showpage)
    {
        // Only the count is kept: the search's list is reused by the next search.
        int moves = FindHints().Count;
        if ((moves > 0 && !f) || !isPlaying) yield break;
        isPlaying = false;

        if (showpage && UIAssistant.main is { } ui)
        {
            // A page asked for while a panel animates would be dropped.
            yield return new WaitWhile(() => CPanel.uiAnimation > 0);
            ui.ShowPage(Pages.NoMatchMore);
            yield return Utils.WaitFor(() => CPanel.uiAnimation == 0, 0.5f);
            ui.ShowPage(Pages.Field);
        }

        var pool = new List<Slot>();
        foreach (var slot in Slot.all.Values)
            if (slot.chip?.chipType == "SimpleChip" && slot.block == null) pool.Add(slot);

        // Only a forced shuffle or a board without moves gets this far.
        RawShuffle(pool);
        moves = FindHints().Count;
        var ready = FindSolutions();
        for (int counter = 0; ; counter++)
        {
            if (ready.Count == 0 && moves > 0)
            {
                AudioAssistant.main?.Shot(Sounds.Shuffle);
                if (Slot.folder != null)
                {
                    Slot.folder.localScale = System.Numerics.Vector3.One;
                    Slot.folder.localAngle = 0;
                }
                isPlaying = true;
                yield break;
            }
            if (counter > 100)
            {
                yield return ShowLosePopup();
                yield break;
            }
            if (ready.Count == 0) RawShuffle(pool);
            else BreakReadyMatches(ready, pool);
            moves = FindHints().Count;
            ready = FindSolutions();
            yield return null;
        }
    }

    /// <summary>
    /// Breaks each ready match by exchanging one of its ordinary chips with a chip of another colour
    /// from the pool (never the pool's last slot). Special chips of a match stay where they are.
    /// </summary>
    void BreakReadyMatches(List<Solution> ready, List<Slot> pool)
    {
        if (pool.Count == 0) return;
        foreach (var s in ready)
        {
            var picked = pool[Random.Range(0, pool.Count - 1)];
            var ordinary = s.chips.FindAll(c => c.chipType == "SimpleChip" && c.slot != null);
            if (picked.chip == null || picked.chip.id == s.id || ordinary.Count == 0) continue;
            Swap(picked.chip, ordinary[Random.Range(0, Math.Max(1, ordinary.Count - 1))]);
        }
    }

    /// <summary>One random rearrangement of the chips of the given slots; sugar drops keep their cells.</summary>
    public void RawShuffle(List<Slot> slots)
    {
        eventCount++;
        for (int i = 0; i < slots.Count; i++)
        {
            int j = i <= 2 ? 0 : Random.Range(0, i - 1);
            var a = slots[i].chip;
            var b = slots[j].chip;
            if (a == null || b == null || a.chipType == "Sugar" || b.chipType == "Sugar") continue;
            Swap(a, b);
        }
    }

    /// <summary>
    /// The watchdog: when the same chip has stayed first among the busy ones for four seconds with no
    /// board event, every busy chip is taken off the board, so play can go on.
    /// </summary>
    IEnumerator AntifreezeRoutine()
    {
        while (true)
        {
            while (Chip.busyList.Count == 0 || isOnAntifreeze) yield return null;
            double timer = Time.time;
            int lastEvent = eventCount;
            var lastBusy = Chip.busyList[0];
            while (eventCount == lastEvent && Chip.busyList.Count > 0 && Chip.busyList[0] == lastBusy && Time.time - timer < antifreezeTime)
                yield return null;
            if (isOnAntifreeze || Time.time - timer < antifreezeTime) continue;

            foreach (var chip in Chip.busyList.ToArray())
            {
                Log.Warn($"chip '{chip.name}' was stuck in motion; it is taken off the board");
                chip.ParentRemove();
                GameObject.Destroy(chip.gameObject);
            }
            swaping = false;
            Chip.busyList.Clear();
        }
    }

    /// <summary>Now and then, while the board rests, a random chip plays its idle look.</summary>
    IEnumerator RandomAnimation()
    {
        while (true)
        {
            yield return (idleLookWait ??= new(CanIWait)).Restart(0.8f);
            if (eventCount > 0 && Chip.busyList.Count == 0 && UIAssistant.main?.CurrentPage == Pages.Field
                && Utils.GetRandom(Slot.all.Values)?.chip is { } chip && !chip.IsPlaying(Chip.ani_hint))
                chip.Play(Chip.ani_basic);
        }
    }
}
