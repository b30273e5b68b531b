/*
 * Checks what the session does for a player who is stuck: finding possible moves, flashing a hint,
 * shuffling, ending a hopeless level and removing a chip that never settles. Boards are small
 * pictures with the top row first, while coordinates count up from the bottom left. Timing tests
 * run the loop to just before and just after the expected moment.
 */
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;

namespace Gummora.Tests.Session;

public class HintTests : SessionFixture
{
    // One useful swap: (1, 0) up with (1, 1) completes the bottom row.
    static readonly string[] OneMove = { "1 2 1 3", "4 0 4 3", "0 3 0 1" };

    [Fact]
    public void The_move_search_finds_each_useful_pair_once_with_its_value()
    {
        Play(10, OneMove);

        var move = Assert.Single(session.FindHints());

        Assert.Equal((At(1, 0).coord, At(1, 1).coord), (move.from, move.to));
        Assert.Equal(3, move.solution!.count);
        Assert.Equal(move.solution.potential, move.potencial);
        AssertBoard(OneMove); // the trial swap was undone
    }

    [Fact]
    public void The_move_search_walks_rightward_swaps_before_upward_ones()
    {
        // Right at (2, 1) makes three in the top row; up at (2, 0) makes four there.
        Play(10, "0 0 1 0", "2 3 0 2");

        var moves = session.FindHints().Select(m => (m.from, m.to));

        // The upward swap is worth more but comes second, so the list is in walking order and a
        // caller wanting the best move has to compare values.
        Assert.Equal(new[] { (At(2, 1).coord, At(3, 1).coord), (At(2, 0).coord, At(2, 1).coord) }, moves);
    }

    [Fact]
    public void A_hint_flashes_after_a_calm_spell_and_stops_at_the_next_event()
    {
        Play(10, OneMove);
        // The three colour-0 chips that would form the line: the one to be moved is flashed at (1,
        // 1), where it stands now, not at its goal (1, 0).
        var solutionChips = new[] { ChipAt(0, 0), ChipAt(1, 1), ChipAt(2, 0) };

        loop.RunSeconds(4.5f);
        Assert.DoesNotContain(solutionChips, c => c.IsPlaying(Chip.ani_hint));
        // That makes 6.1 seconds of calm in all, so the hint starts somewhere between 4.5 and 6.1.
        loop.RunSeconds(1.6f);
        Assert.All(solutionChips, c => Assert.True(c.IsPlaying(Chip.ani_hint)));

        // Even a swap that is undone is an event: the flashing stops, and no new hint comes at once.
        SwapCells(0, 2, 1, 2);
        Assert.DoesNotContain(solutionChips, c => c.IsPlaying(Chip.ani_hint));
        // The wait starts over at the swap: still nothing after four seconds, flashing again by
        // six.
        loop.RunSeconds(4f);
        Assert.DoesNotContain(solutionChips, c => c.IsPlaying(Chip.ani_hint));
        loop.RunSeconds(2f);
        Assert.All(solutionChips, c => Assert.True(c.IsPlaying(Chip.ani_hint)));
    }

    [Fact]
    public void The_bot_plays_the_move_worth_most()
    {
        // Up at (1, 0) makes three; left at (4, 1) makes four in the middle row.
        Play(10, "1 2 1 2 0",
                 "0 0 0 2 1",
                 "2 3 2 1 2");
        // Passing true plays the move instead of only showing it, which is why one move is spent
        // and one swap counted.
        session.ShowHint(true);
        loop.RunUntil(() => !session.swaping, 2f);
        RunUntilCalm();

        Assert.Equal((9, 1), (session.movesCount, session.swapEvent));
        Assert.Equal(200, session.score);
    }

    [Fact]
    public void The_shake_rearranges_the_ordinary_chips_and_leaves_special_ones_and_sugar_in_place()
    {
        Play(10, "0 1 2 3 4",
                 "1 2 3 4 0",
                 "2 3 4 0 1",
                 "3 4 0 1 2");
        Chip bomb = PutKind(2, 2, "SimpleBomb", 5), sugar = PutKind(4, 0, "Sugar", Chip.uncoloredId);
        var before = Shows();

        // The shuffle is a routine that advances with the frames, so the loop has to run until it
        // ends.
        var shuffle = session.StartRoutine(session.Shuffle(true, false));
        loop.RunUntil(() => !shuffle.IsRunning, 5f, "the shuffle");

        Assert.NotEqual(before, Shows());
        AssertBoard("* * * * *",
                    "* * @ * *",
                    "* * * * *",
                    "* * * * s");
        Assert.Same(bomb, ChipAt(2, 2));
        Assert.Same(sugar, ChipAt(4, 0));
        Assert.True(session.isPlaying);
        // A shuffled board must offer at least one move and hold no ready match, or it would clear
        // itself or be stuck again.
        Assert.NotEmpty(session.FindHints());
        Assert.Empty(session.FindSolutions());
    }

    [Fact]
    public void A_board_no_rearrangement_can_mend_loses_the_level()
    {
        // Nine chips in six colours, none with more than two, so no arrangement can ever line up
        // three.
        Play(10, "0 1 2",
                 "3 4 5",
                 "2 0 1");
        loop.RunSeconds(3f);

        Assert.False(session.isPlaying);
        Assert.False(session.iteraction);
    }

    [Fact]
    public void A_chip_stuck_in_motion_is_taken_off_four_seconds_after_the_board_last_changed()
    {
        Play(10, OneMove);
        var stuck = ChipAt(3, 2);
        // Marked by hand and never released, like a chip whose motion does not end.
        stuck.busy = true;

        loop.RunSeconds(3.9f);
        Assert.True(stuck.gameObject.alive);
        loop.RunSeconds(0.2f);
        Assert.False(stuck.gameObject.alive);
        Assert.Empty(Chip.busyList);
        // The chip is gone from the top right cell, and nothing has refilled it.
        AssertBoard("1 2 1 .",
                    "4 0 4 3",
                    "0 3 0 1");

        // Not while the field bombs hold the board.
        session.isOnAntifreeze = true;
        ChipAt(0, 2).busy = true;
        // Longer than the four seconds that removed the first chip, yet this one stays.
        loop.RunSeconds(5f);
        Assert.True(ChipAt(0, 2).gameObject.alive);
    }
}
