using System.Collections;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>The match engine: finding the lines through cells and resolving them.</summary>
public partial class SessionAssistant
{
    /// <summary>The match through one cell, or none. Reads the board only (a universal chip's colour is tried and restored).</summary>
    public Solution? MatchAnaliz(Slot slot) => MatchAnaliz(slot, null, false);

    /// <summary>
    /// The same, reading the board through a filled <paramref name="grid"/> when given one; a
    /// <paramref name="pooled"/> solution comes from the move search's pool (valid until the next search).
    /// </summary>
    Solution? MatchAnaliz(Slot slot, ColourGrid? grid, bool pooled)
    {
        var chip = slot.chip;
        if (chip == null || !chip.IsMatcheble()) return null;

        if (chip.IsUniversalColor())
        {
            Solution? best = null;
            try
            {
                for (int colour = 0; colour < Chip.chipTypes.Length; colour++)
                {
                    chip.id = colour;
                    var found = MatchAnaliz(slot, grid, pooled);
                    if (found != null && (best == null || found.potential > best.potential)) best = found;
                }
            }
            finally
            {
                chip.id = Chip.universalColorId;
            }
            return best;
        }

        // The runs go into kept buffers; only a match found is allocated (the move search takes it from its pool).
        List<Chip> top = Run(slot, chip, 0, 1, runTop, grid), bottom = Run(slot, chip, 0, -1, runBottom, grid);
        List<Chip> right = Run(slot, chip, 1, 0, runRight, grid), left = Run(slot, chip, -1, 0, runLeft, grid);
        bool h = right.Count + left.Count >= 2, v = top.Count + bottom.Count >= 2;
        if (!h && !v) return null;

        int count = 1 + (h ? right.Count + left.Count : 0) + (v ? top.Count + bottom.Count : 0);
        var solution = pooled ? PooledSolution() : new Solution();
        (solution.h, solution.v, solution.x, solution.y, solution.id) = (h, v, slot.x, slot.y, chip.id);
        if (solution.chips.Capacity < count) solution.chips.Capacity = count;
        solution.chips.Add(chip);
        if (h)
        {
            solution.chips.AddRange(right);
            solution.chips.AddRange(left);
        }
        if (v)
        {
            solution.chips.AddRange(top);
            solution.chips.AddRange(bottom);
        }
        solution.count = solution.chips.Count;
        foreach (var c in solution.chips)
        {
            if (!c.logic.IsBombBreaker()) solution.b = true;
            solution.potential += grid == null ? c.GetPotencial() : grid.ValueOf(c);
        }
        if (LevelProfile.main?.target.Has(FieldTarget.Jam) == true)
        {
            int jammed = 0;
            foreach (var c in solution.chips)
                if (c.slot?.jam != null) jammed++;
            if (jammed > 0) solution.potential += (solution.count - jammed) * 10;
        }
        return solution;
    }

    readonly List<Chip> runTop = new(), runBottom = new(), runRight = new(), runLeft = new();

    /// <summary>The move search's solutions, handed out again by the next search.</summary>
    readonly List<Solution> solutionPool = new();
    int solutionsUsed;

    Solution PooledSolution()
    {
        if (solutionsUsed == solutionPool.Count) solutionPool.Add(new Solution());
        var s = solutionPool[solutionsUsed++];
        (s.count, s.potential, s.q, s.b) = (0, 0, false, false);
        s.chips.Clear();
        return s;
    }

    /// <summary>
    /// The chips of the cell's colour in a row from the cell toward one side, nearest first, into the
    /// given buffer. It walks coordinates, not links, so walls do not cut a run.
    /// </summary>
    static List<Chip> Run(Slot from, Chip chip, int dx, int dy, List<Chip> run, ColourGrid? grid)
    {
        run.Clear();
        for (int x = from.x + dx, y = from.y + dy; ; x += dx, y += dy)
        {
            var c = (grid != null ? grid.SlotAt(x, y) : Slot.GetSlot(x, y))?.chip;
            if (c == null || (c.id != chip.id && !c.IsUniversalColor()) || !c.IsMatcheble()) return run;
            run.Add(c);
        }
    }

    /// <summary>The match through every cell, in registry order; a line shows up once per cell it crosses.</summary>
    public List<Solution> FindSolutions()
    {
        var found = new List<Solution>();
        // Nothing moves during the pass, so a chip's value holds for every line it is found in.
        var grid = colourGrid;
        grid.Fill(colours: false);
        grid.keepValues = true;
        foreach (var slot in Slot.all.Values)
            if (MatchAnaliz(slot, grid, false) is { } s) found.Add(s);
        grid.keepValues = false;
        return found;
    }

    /// <summary>
    /// Resolves what <see cref="FindSolutions"/> found, richest first, each chip once: chips go,
    /// blockers and layers beside them are hit, jam spreads, score is given and the combination
    /// table may put a special chip where the latest moved chip of the match lies.
    /// </summary>
    public void MatchSolutions(List<Solution> solutions)
    {
        if (!isPlaying) return;
        var sorted = solutions.OrderByDescending(s => s.potential).ToList();

        var free = new HashSet<int2>();
        foreach (var slot in Slot.all.Values)
            if (slot.chip != null) free.Add(slot.coord);
        var selected = new List<Solution>();
        foreach (var s in sorted)
        {
            if (!s.chips.All(c => c.slot != null && free.Contains(c.slot.coord))) continue;
            foreach (var c in s.chips) free.Remove(c.slot!.coord);
            selected.Add(s);
        }

        var level = LevelProfile.main;
        var field = FieldAssistant.main;
        foreach (var s in selected)
        {
            eventCount++;
            string jamType = SpreadJam(s, level);

            // Something changed since the search: the next search finds what is left.
            if (s.chips.Any(c => !c.IsMatcheble())) break;

            foreach (var c in s.chips)
            {
                if ((c.id != s.id && !c.IsUniversalColor()) || c.slot is not { } slot) continue;
                if (slot.block == null) field?.BlockCrush(slot.coord, 1, false);
                c.jamType = jamType;
                c.DestroyChip();
                if (slot.biscuit != null) field?.BiscuitCrush(slot.coord);
            }

            s.chips[s.count / 2].SetScore(MathF.Pow(2, s.count - 3) / s.count * s.count);
            Log.Info($"match: {s.count} chips of colour {s.id} through ({s.x}, {s.y}), score {score}");

            var byLatest = s.chips.OrderByDescending(c => c.movementID).ToList();
            if (!s.b) MakeSpecialChip(s, byLatest);
        }
    }

    /// <summary>The first applicable row with an ordinary chip in the match makes its chip in that chip's cell.</summary>
    void MakeSpecialChip(Solution s, List<Chip> byLatest)
    {
        foreach (var row in combinations)
        {
            if (!row.Applies(s)) continue;
            var anchor = byLatest.Find(c => c.chipType == "SimpleChip" && c.slot != null);
            if (anchor == null) continue;
            var cell = anchor.slot!;
            var made = FieldAssistant.main?.GetNewBomb(cell.coord, row.chip, cell.transform.position, s.id);
            // The other chips merge into the new one; with nothing made they just break.
            if (made != null)
            {
                foreach (var c in byLatest)
                    if (c != anchor && c.chipType == "SimpleChip" && c.gameObject.GetComponent<SimpleChip>() is { } simple) simple.target = cell;
            }
            return;
        }
    }

    /// <summary>
    /// The search loop of a running level: once some chip has come to rest since the last search
    /// and stayed so for a moment, the board is searched and what it holds is resolved.
    /// </summary>
    IEnumerator FindingSolutionsRoutine()
    {
        int seen = 0;
        while (true)
        {
            while (!isPlaying) yield return null;
            yield return Utils.WaitFor(() => seen < lastMovementId, ProjectParameters.main.findsolution_duration);
            seen = lastMovementId;
            var found = FindSolutions();
            if (found.Count > 0)
            {
                matchCount++;
                MatchSolutions(found);
            }
            yield return null;
        }
    }

    /// <summary>
    /// The jam a match hands its chips: in a duel the side on turn spreads its own jam when the match
    /// touches it (the opponent's on its turn); otherwise, on a jam level, a match touching the
    /// player's jam spreads it.
    /// </summary>
    static string SpreadJam(Solution s, LevelProfile? level)
    {
        if (level == null) return "";
        bool On(string type) => s.chips.Any(c => Jam.GetType(c.slot) == type);
        if (level.target.Has(FieldTarget.Duel))
        {
            if (DuelTargetPanel.playerTurn && On(DuelTargetPanel.jamA)) return DuelTargetPanel.jamA;
            if (On(DuelTargetPanel.jamB)) return DuelTargetPanel.jamB;
        }
        return level.target.Has(FieldTarget.Jam) && On(DuelTargetPanel.jamA) ? DuelTargetPanel.jamA : "";
    }
}
