/*
 * Builds the list of playable swaps by trying them on the live board. FindHints walks the slots
 * twice, first pairing each with its right neighbour and then with its top one, so a pair comes up
 * once and the moves keep that order. Each candidate pair is exchanged, judged at both ends by
 * MatchAnaliz and exchanged back before the next one. MatchAnaliz gathers the equal chips around a
 * cell with Run and turns them into a scored solution. Chips and colours are changed during the
 * search, so each step has to put back what it altered.
 */
using Gummora.Board;
using Gummora.Levels;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Tests.Session;

/// <summary>
/// The move search written the straightforward way: every swap of two straight neighbours is tried
/// on the board, both cells get the full match analysis, and the mix table is asked. The game's
/// search must find the same moves in the same order with the same solutions.
/// </summary>
public static class ReferenceMoveSearch
{
    public static List<SessionAssistant.Move> FindHints(SessionAssistant session)
    {
        var moves = new List<SessionAssistant.Move>();
        foreach (var side in new[] { Side.Right, Side.Top })
        {
            foreach (var s in Slot.all.Values)
            {
                var t = s[side];
                // Equal ids are dropped before the mix table is asked, so two chips of one colour
                // give no move here, whatever their kinds.
                if (t == null || s.block != null || t.block != null || s.chip is not { } a || t.chip is not { } b || a.id == b.id) continue;
                var move = new SessionAssistant.Move { from = s.coord, to = t.coord };
                session.AnalizSwap(move);
                var fromMatch = MatchAnaliz(s);
                var toMatch = MatchAnaliz(t);
                // The same exchange a second time undoes the first. Without it the next pairs
                // would be judged on a changed board.
                session.AnalizSwap(move);
                move.potencial = (fromMatch?.potential ?? 0) + (toMatch?.potential ?? 0);
                // The comparison is strict, so on a tie the target cell's match is kept: 30
                // against 30 gives a potencial of 60 and toMatch as the solution.
                move.solution = fromMatch != null && toMatch != null
                    ? (fromMatch.potential > toMatch.potential ? fromMatch : toMatch)
                    : fromMatch ?? toMatch;
                // A mix counts without any match: the move then has potencial 100 and a null
                // solution.
                if (SessionAssistant.Mix.ContainsThisMix(a.chipType, b.chipType)) move.potencial += 100;
                if (move.potencial > 0) moves.Add(move);
            }
        }
        return moves;
    }

    public static SessionAssistant.Solution? MatchAnaliz(Slot slot)
    {
        var chip = slot.chip;
        if (chip == null || !chip.IsMatcheble()) return null;
        if (chip.IsUniversalColor())
        {
            SessionAssistant.Solution? best = null;
            try
            {
                for (int colour = 0; colour < Chip.chipTypes.Length; colour++)
                {
                    // With a plain colour in id the recursive call goes on to the run search
                    // below. A later colour must score strictly more to replace the best, so the
                    // lowest colour wins a tie.
                    chip.id = colour;
                    var found = MatchAnaliz(slot);
                    if (found != null && (best == null || found.potential > best.potential)) best = found;
                }
            }
            finally
            {
                // Restored even when the analysis throws, or the chip would stay in the last
                // colour tried.
                chip.id = Chip.universalColorId;
            }
            return best;
        }

        List<Chip> top = Run(slot, chip, Side.Top), bottom = Run(slot, chip, Side.Bottom);
        List<Chip> right = Run(slot, chip, Side.Right), left = Run(slot, chip, Side.Left);
        // The chip itself is not in its runs, so two neighbours make a line of three; one on the
        // right and one on the left are enough.
        bool h = right.Count + left.Count >= 2, v = top.Count + bottom.Count >= 2;
        if (!h && !v) return null;

        var solution = new SessionAssistant.Solution { h = h, v = v, x = slot.x, y = slot.y, id = chip.id };
        // Added once, before the runs, so a crossing is not counted twice: two to the right and
        // two on top give a count of 5.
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
            // One chip whose logic is no bomb breaker is enough to set b for the whole solution.
            if (!c.logic.IsBombBreaker()) solution.b = true;
            solution.potential += c.GetPotencial();
        }
        if (LevelProfile.main?.target.HasFlag(FieldTarget.Jam) == true)
        {
            int jammed = solution.chips.Count(c => c.slot?.jam != null);
            // A match touching jam earns 10 for each of its chips outside the jam: 5 chips with 2
            // in jam add 30. A match wholly in jam adds nothing.
            if (jammed > 0) solution.potential += (solution.count - jammed) * 10;
        }
        return solution;
    }

    /// <summary>
    /// Collects chips from the nearest cell outwards, without the starting one. A missing slot ends
    /// the run as an empty one does, so the loop needs no board limits. Universal chips continue a
    /// run of any colour.
    /// </summary>
    static List<Chip> Run(Slot from, Chip chip, Side side)
    {
        var run = new List<Chip>();
        var step = Utils.SideOffset(side);
        for (var at = from.coord + step; ; at += step)
        {
            var c = Slot.GetSlot(at)?.chip;
            if (c == null || (c.id != chip.id && !c.IsUniversalColor()) || !c.IsMatcheble()) return run;
            run.Add(c);
        }
    }
}
