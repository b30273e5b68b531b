/*
 * Covers what a Slot does with its chip: handing it over, looking up the feeding chain for one
 * that will drop in, and scoring. Each test lays out a small board with Grid, or with AddSlot
 * followed by Slot.Initialize, which links the cells. The chip setter keeps both ends in step, so
 * the tests check slot.chip and chip.slot together.
 */
using System.Numerics;
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

public class SlotChipTests : BoardFixture
{
    [Fact]
    public void The_chip_setter_moves_a_chip_between_slots_keeping_its_world_position()
    {
        Grid(2, 1);
        var (a, b) = (At(0, 0), At(1, 0));
        var chip = NewChip();

        a.chip = chip;
        Assert.Same(a, chip.slot);
        Assert.Same(a.transform, chip.transform.parent);
        Assert.Equal(Vector3.Zero, chip.transform.localPosition);

        b.chip = chip;

        Assert.Null(a.chip);
        Assert.Same(chip, b.chip);
        Assert.Same(b, chip.slot);
        Assert.Same(b.transform, chip.transform.parent);
        // Still where it was: it travels to its new cell by its own motion.
        Assert.Equal(a.transform.position, chip.transform.position);
        // Neighbouring cells are one unit apart here, so a chip still standing at x = 0 under a
        // parent at x = 1 has local x = 0 - 1 = -1.
        Assert.Equal(new Vector3(-1, 0, 0), chip.transform.localPosition);
    }

    [Fact]
    public void Setting_a_chip_detaches_the_one_held_before_without_destroying_it()
    {
        Grid(1, 1);
        var slot = At(0, 0);
        var (first, second) = (NewChip("first"), NewChip("second"));

        slot.chip = first;
        slot.chip = second;
        Assert.Null(first.slot);
        Assert.Same(second, slot.chip);

        slot.chip = second; // the same chip again changes nothing
        Assert.Same(slot, second.slot);

        slot.chip = null;
        Assert.Null(slot.chip);
        Assert.Null(second.slot);
        // A frame runs first so that a destruction queued by the setter would have taken effect
        // before alive is read.
        loop.RunFrames(1);
        Assert.True(first.gameObject.alive && second.gameObject.alive);
    }

    /// <summary>
    /// Hides the namespace's TestBlock inside this class, so the block used below gives IBlock's
    /// own default answers.
    /// </summary>
    sealed class TestBlock : IBlock;

    [Fact]
    public void Chip_shadow_sees_a_chip_that_will_drop_in_from_up_the_chain()
    {
        Grid(1, 4);
        var bottom = At(0, 0);
        Assert.False(bottom.GetChipShadow());

        At(0, 3).chip = NewChip();
        Assert.True(bottom.GetChipShadow());

        // The block sits at height 2, between the chip at 3 and the bottom cell, and cuts the
        // chain although the chip has not moved.
        At(0, 2).block = new TestBlock();
        Assert.False(bottom.GetChipShadow());
    }

    [Fact]
    public void Chip_shadow_ignores_a_chip_above_that_falls_elsewhere()
    {
        AddSlot(0, 0);
        AddSlot(0, 1, Side.Right); // fed into (1, 1), not down
        AddSlot(1, 1);
        Slot.Initialize();
        At(0, 1).chip = NewChip();

        Assert.False(At(0, 0).GetChipShadow());
        Assert.False(At(0, 0).GetShadow());
    }

    [Fact]
    public void SetScore_adds_points_to_the_session_and_shows_them_over_the_slot()
    {
        Grid(3, 1);
        var shown = new List<(Vector3, int, int)>();
        ScoreBubbleHook.spawn = (at, points, color) => shown.Add((at, points, color));

        At(2, 0).SetScore(1.5f);
        At(2, 0).SetScore(0.25f);

        // Points are the argument times 100: 1.5 gives 150 and 0.25 gives 25, together 175.
        Assert.Equal(175, session.score);
        Assert.Equal(new[] { (new Vector3(2, 0, 0), 150, -1), (new Vector3(2, 0, 0), 25, -1) }, shown);
    }

    [Fact]
    public void SetScore_without_a_session_only_shows_the_points()
    {
        Grid(1, 1);
        // With no session there is nowhere to add the points, yet the call must not throw and the
        // bubble must still appear.
        BoardSeams.session = null;
        int shown = 0;
        ScoreBubbleHook.spawn = (_, _, _) => shown++;
        At(0, 0).SetScore(1f);
        Assert.Equal(1, shown);
    }
}
