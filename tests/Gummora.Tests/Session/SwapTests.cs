/*
 * Checks what a swap does to the board and to the session's counters when it matches, fails, is
 * refused, is interrupted or sets off a mix. Most tests build a small board through Play, ask for
 * the swap and then compare movesCount, swapEvent and the chips in their cells. SwapCells returns
 * one frame after the swap has ended, before the match is resolved, so tests that look at the
 * fallen board call RunUntilCalm first. The last test uses the two direct exchanges, which do not
 * go through SwapByPlayer.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Session;

namespace Gummora.Tests.Session;

public class SwapTests : SessionFixture
{
    // Swapping (1, 0) with (1, 1) completes the bottom row; (0, 0) with (1, 0) makes nothing.
    static readonly string[] Board = { "1 2 1 3", "1 0 2 3", "0 3 0 1" };

    [Fact]
    public void A_swap_without_a_match_slides_back_for_free()
    {
        Play(10, Board);
        Chip a = ChipAt(0, 0), b = ChipAt(1, 0);
        int events = session.eventCount;

        SwapCells(0, 0, 1, 0);

        Assert.Same(a, ChipAt(0, 0));
        Assert.Same(b, ChipAt(1, 0));
        Assert.Equal(Vector3.Zero, a.transform.localPosition);
        // A swap that slides back still raises eventCount by one, but it neither takes a move nor
        // counts in swapEvent.
        Assert.Equal((10, events + 1, 0), (session.movesCount, session.eventCount, session.swapEvent));
        // Both chips must be released again, since a busy chip blocks later swaps.
        Assert.Empty(Chip.busyList);
    }

    [Fact]
    public void A_swap_that_matches_is_kept_costs_one_move_and_the_match_resolves()
    {
        Play(10, Board);
        Chip a = ChipAt(1, 0), b = ChipAt(1, 1);

        SwapCells(1, 0, 1, 1);

        Assert.Same(a, ChipAt(1, 1));
        Assert.Same(b, ChipAt(1, 0));
        Assert.Equal((9, 1), (session.movesCount, session.swapEvent));
        Assert.False(session.firstChipGeneration);
        RunUntilCalm();
        Assert.Equal(100, session.score);
        // The three 0s of the bottom row are gone, the columns above them drop by one cell, and
        // the gaps at the top stay empty.
        AssertBoard(". . . 3",
                    "1 2 1 3",
                    "1 3 2 1");
    }

    [Fact]
    public void With_no_moves_left_the_player_cannot_swap_but_the_opponent_can()
    {
        Play(0, Board);

        SwapCells(1, 0, 1, 1);
        Assert.Equal((0, 0), (session.swapEvent, session.movesCount));
        AssertBoard(Board);

        SwapCells(1, 0, 1, 1, byAI: true);
        // The opponent's swap counts in swapEvent but takes no move, so movesCount stays at 0 and
        // does not go negative.
        Assert.Equal((1, 0), (session.swapEvent, session.movesCount));
        // The bottom row of 0s still stands because SwapCells stops before the match is cleared.
        AssertBoard("1 2 1 3",
                    "1 3 2 3",
                    "0 0 0 1");
    }

    [Fact]
    public void On_a_timed_level_the_player_swaps_only_while_time_is_left()
    {
        var level = Picture(Board);
        level.limitation = Gummora.Levels.Limitation.Time;
        level.limit = 30;
        Play(level);
        // Set after the start, as starting the level fills the clock from its limit.
        session.timeLeft = 0;
        SwapCells(1, 0, 1, 1);
        Assert.Equal(0, session.swapEvent);

        // The refused swap left the chips in their cells, so the same coordinates still describe a
        // matching swap.
        session.timeLeft = 5;
        SwapCells(1, 0, 1, 1);
        Assert.Equal(1, session.swapEvent);
    }

    [Fact]
    public void A_swap_is_refused_while_chips_move_or_another_swap_runs()
    {
        Play(10, Board);
        ChipAt(3, 2).busy = true; // still falling
        session.SwapByPlayer(ChipAt(1, 0), ChipAt(1, 1), false, false);
        Assert.False(session.swaping);
        ChipAt(3, 2).busy = false;

        session.SwapByPlayer(ChipAt(1, 0), ChipAt(1, 1), false, false);
        // Asked for without a frame in between, while the first swap is running. Only the first is
        // paid for: 10 moves become 9 and swapEvent is 1.
        session.SwapByPlayer(ChipAt(2, 0), ChipAt(3, 0), false, false);
        loop.RunUntil(() => !session.swaping, 2f);
        Assert.Equal((9, 1), (session.movesCount, session.swapEvent));
    }

    [Fact]
    public void A_chip_taken_away_mid_swap_calls_it_off()
    {
        Play(10, Board);
        Chip a = ChipAt(1, 0), b = ChipAt(1, 1);
        session.SwapByPlayer(a, b, false, false);
        // Two frames bring the swap under way without finishing it, so the chip is lost in the
        // middle of the slide.
        loop.RunFrames(2);
        b.DestroyChip();
        loop.RunUntil(() => !session.swaping, 2f);

        // The chip that remains is back in its own cell and free again, and no move has been
        // taken.
        Assert.Same(a, ChipAt(1, 0));
        Assert.False(a.busy);
        Assert.Equal((10, 0), (session.movesCount, session.swapEvent));
    }

    [Fact]
    public void Two_kinds_of_the_mix_table_fire_their_effect_and_cost_a_move_a_moment_later()
    {
        Play(10, ". . .", ". . .");
        Chip dragged = PutKind(0, 0, "SimpleBomb", 0), other = PutKind(1, 0, "SimpleBomb", 4);
        int events = session.eventCount;

        var hints = session.FindHints();
        var hint = Assert.Single(hints);
        // Two chips cannot form a line, so the whole value is the 100 for the mix and there is no
        // solution.
        Assert.Equal((100, (SessionAssistant.Solution?)null), (hint.potencial, hint.solution));

        session.SwapByPlayer(dragged, other, false, false);
        loop.RunUntil(() => !session.swaping, 2f);
        // When the swap ends it is already counted, with two board events, but the move is still
        // unpaid: movesCount goes from 10 to 9 only during the wait below.
        Assert.Equal((10, 1, events + 2), (session.movesCount, session.swapEvent, session.eventCount));
        // The dragged chip runs the effect from the cell it moved onto; the other one is hidden.
        Assert.True(other.destroying);
        Assert.True(dragged.destroying);
        loop.RunSeconds(0.35f);
        Assert.Equal(9, session.movesCount);
    }

    [Fact]
    public void The_instant_and_trial_exchanges()
    {
        Play(10, Board);
        Chip a = ChipAt(0, 0), b = ChipAt(1, 0);
        var move = new SessionAssistant.Move { from = At(0, 0).coord, to = At(1, 0).coord };

        // Trades the chips between the slots at once, slot references included, and a second call
        // puts them back.
        session.AnalizSwap(move);
        Assert.Same(b, ChipAt(0, 0));
        Assert.Same(At(0, 0), b.slot);
        Assert.Equal(Vector3.Zero, b.transform.localPosition); // the objects stay put
        session.AnalizSwap(move);
        Assert.Same(a, ChipAt(0, 0));

        int id = session.lastMovementId;
        session.Swap(a, b);
        Assert.Same(b, ChipAt(0, 0));
        // Movement ids are handed out in argument order: a gets the next one and b the one after
        // it.
        Assert.Equal((id + 1, id + 2), (a.movementID, b.movementID));
        RunUntilCalm();
        Assert.Equal(Vector3.Zero, b.transform.localPosition);
    }
}
