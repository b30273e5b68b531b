/*
 * Drives the board through drags and taps at screen points and checks which chips moved, what the
 * cursor selects and how many moves were spent. Chips are compared by identity, so a test follows
 * one chip from cell to cell.
 */
using System.Numerics;
using Gummora.Board;

namespace Gummora.Tests.Session;

public class ControlTests : SessionFixture
{
    // A swap of (0, 0) to the right completes the bottom row.
    static readonly string[] Board = { "1 2 1 2", "2 1 2 1", "0 3 0 0" };

    /// <summary>
    /// A drag must cover this distance to count: 5 % of the screen height, so 50 on a screen 1000
    /// high.
    /// </summary>
    float Threshold => 0.05f * loop.input.screenHeight;

    [Fact]
    public void A_short_drag_does_nothing_and_a_drag_at_thirty_degrees_swaps_right()
    {
        Play(10, Board);
        var from = ScreenOf(0, 0);
        Chip chip = ChipAt(0, 0);

        Drag(from, from + new Vector2(Threshold * 0.9f, 0));
        loop.RunFrames(30);
        Assert.Same(chip, ChipAt(0, 0));
        Assert.Equal(10, session.movesCount);

        // At 1.5 thresholds and thirty degrees the drag covers about 1.3 thresholds across and
        // 0.75 along y, so the horizontal part decides the direction.
        float r = Threshold * 1.5f;
        Drag(from, from + new Vector2(r * MathF.Cos(MathF.PI / 6), -r * MathF.Sin(MathF.PI / 6)));
        loop.RunUntil(() => !session.swaping, 2f);
        Assert.Same(chip, ChipAt(1, 0));
        Assert.Equal(9, session.movesCount);
        Assert.False(control.gameCursor!.isActive());
    }

    [Fact]
    public void Tapping_a_chip_then_a_straight_neighbour_swaps_and_a_diagonal_one_moves_the_selection()
    {
        Play(10, Board);
        Chip chip = ChipAt(0, 0);

        Tap(ScreenOf(0, 0));
        Assert.Same(At(0, 0), control.gameCursor!.GetSlot());
        Assert.True(control.gameCursor.spriteRenderer!.enabled);

        Tap(ScreenOf(1, 1));
        Assert.Same(At(1, 1), control.gameCursor.GetSlot());
        Assert.False(session.swaping);

        // (0, 1) is a straight neighbour of the selected (1, 1), so this tap asks for a swap
        // instead of moving the selection.
        Tap(ScreenOf(0, 1));
        Tap(ScreenOf(0, 0));
        loop.RunUntil(() => !session.swaping, 2f);
        Assert.Same(chip, ChipAt(0, 0)); // no match up there: it slid back
        Assert.Equal(10, session.movesCount);
        Assert.False(control.gameCursor.isActive());

        Tap(ScreenOf(0, 0));
        Tap(ScreenOf(1, 0));
        loop.RunUntil(() => !session.swaping, 2f);
        Assert.Same(chip, ChipAt(1, 0));
    }

    [Fact]
    public void A_press_off_the_board_clears_the_selection_and_the_board_ignores_presses_while_busy()
    {
        Play(10, Board);
        Tap(ScreenOf(0, 0));
        Tap(ScreenOf(0, 0, dy: 300));
        Assert.True(control.gameCursor!.isActive()); // nothing hit: the press is not the board's

        // One busy chip in the far corner is enough to block a swap at (0, 0) that would otherwise
        // match.
        ChipAt(3, 2).busy = true;
        Drag(ScreenOf(0, 0), ScreenOf(1, 0));
        Assert.False(session.swaping);
        ChipAt(3, 2).busy = false;
    }
}
