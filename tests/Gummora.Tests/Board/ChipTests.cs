/*
 * Checks chips on small boards built from pictures, where At(0, 0) is the bottom left cell. A test
 * builds its board, changes or destroys chips, and then runs the game loop, since death clips,
 * flights and removal need frames to pass. Results are read from the chip and its cell, and from
 * what chips share: Chip.busyList, the field's chipsCount and the session's goal counts. Counts
 * that are compared must be read before the chip is destroyed or hidden.
 */
using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>What every chip shares: its flags, matchability, potential, destruction and the board's chip factories.</summary>
public class ChipTests : BoardFixture
{
    [Fact]
    public void Busy_and_gravity_flags_keep_their_lists_without_repeats_and_a_destroyed_chip_leaves_both()
    {
        // Both flags are set twice to the same value, yet each list must hold the chip once.
        Build("1 2");
        var chip = At(0, 0).chip!;
        chip.busy = true;
        chip.busy = true;
        chip.gravity = false;
        chip.gravity = false;
        Assert.Equal((1, 1), (Chip.busyList.Count, Chip.gravityBlockers.Count));

        // One frame runs before the lists and the cell are read, so the chip has to be gone from
        // all three by then.
        GameObject.Destroy(chip.gameObject);
        loop.RunFrames(1);
        Assert.Empty(Chip.busyList);
        Assert.Empty(Chip.gravityBlockers);
        Assert.Null(At(0, 0).chip);
    }

    [Theory]
    [InlineData(3, true, false, false)]
    [InlineData(Chip.universalColorId, false, true, false)]
    [InlineData(Chip.uncoloredId, false, false, true)]
    public void Colour_ids_tell_coloured_universal_and_uncoloured_chips(int id, bool colored, bool universal, bool uncolored)
    {
        // One chip is enough, because its id is overwritten: 3 is an ordinary colour, and the two
        // constants are the special ids. Only the uncoloured case also says something about
        // matching.
        Build("1");
        var chip = At(0, 0).chip!;
        chip.id = id;
        Assert.Equal((colored, universal, uncolored), (chip.IsColored(), chip.IsUniversalColor(), chip.IsUncolored()));
        if (uncolored) Assert.False(chip.IsMatcheble());
    }

    [Theory]
    [InlineData("G", false)] // the empty cell beside is lit: a chip is about to fall in
    [InlineData(".", true)]  // in shadow: nothing is coming
    public void A_resting_chip_is_matchable_beside_an_empty_cell_only_when_that_cell_is_in_shadow(string top, bool matchable)
    {
        // The chip under test is at (1, 0) with a blocker above it and the empty cell (0, 0) on
        // its left. Only the cell above that empty one, (0, 1), differs between the cases: a
        // generator or a plain empty cell.
        Build($"{top} #", ". 1");
        var chip = At(1, 0).chip!;
        Assert.True(chip.IsMatcheble()); // nothing moves anywhere: always
        NewChip().busy = true;           // something moves somewhere
        Assert.Equal(matchable, chip.IsMatcheble());
    }

    [Fact]
    public void A_moving_destroying_or_bagged_chip_is_not_matchable()
    {
        // Each refusal gets a chip of its own: (0, 1) is moved, (1, 1) is marked as destroying and
        // (1, 0) is put in a bag. A chip that shared two states could hide a broken check.
        Build("1 2", "# 3");
        // A busy chip is needed first; with nothing moving, a resting chip may be matchable
        // without its surroundings being looked at.
        NewChip().busy = true;
        var moving = At(0, 1).chip!;
        // Half a unit off the centre of its cell counts as moving, though the chip's own busy flag
        // is not set.
        moving.transform.localPosition = new Vector3(0, 0.5f, 0);
        Assert.False(moving.IsMatcheble());
        var dying = At(1, 1).chip!;
        dying.destroying = true;
        Assert.False(dying.IsMatcheble());

        var bagged = At(1, 0).chip!;
        // The blocker from (0, 0) is renamed to "Bag" and then also assigned to the chip's cell,
        // so it is the kind name that the check meets there.
        var bag = (TestBlock)At(0, 0).block!;
        bag.kindName = "Bag";
        At(1, 0).block = bag;
        Assert.False(bagged.IsMatcheble());
    }

    /// <summary>
    /// The base is 2. A blocker beside the chip adds 20, giving 22; jam still to lay adds 100,
    /// giving 102; the two jellies together add 120, giving 122.
    /// </summary>
    [Theory]
    [InlineData("1", FieldTarget.Score, 2)]               // 1, plus its own base value
    [InlineData("1 #", FieldTarget.Score, 22)]            // a block beside it
    [InlineData("1 .", FieldTarget.Jam, 102)]             // jam still to lay in its cell
    [InlineData("1 .", FieldTarget.Biscuit, 122)]         // jelly in its cell and beside it
    public void The_potential_of_a_simple_chip_counts_what_destroying_it_does_for_the_goals(string row, FieldTarget goals, int potential)
    {
        var level = Picture(row);
        level.target = goals;
        // Jelly is set only for the Biscuit case, so the Jam case, which has the same picture,
        // measures the jam alone.
        if (goals == FieldTarget.Biscuit)
        {
            Cell(level, 0, 0).biscuit_level = 1;
            Cell(level, 1, 0).biscuit_level = 1;
        }
        Build(level);
        Assert.Equal(potential, At(0, 0).chip!.GetPotencial());
    }

    [Fact]
    public void A_destroyed_simple_chip_plays_its_death_then_leaves_counting_only_its_colour_and_laying_its_jam()
    {
        // The digit in the picture is also the chip's id here, so chip 4 is counted in
        // chipsCount[4].
        Build("4 5");
        var chip = At(0, 0).chip!;
        // Read before the two requests below: the count must end exactly one lower, so a second
        // request that counted again would show.
        int before = board.field!.chipsCount[4];
        chip.jamType = "Jam A";
        chip.DestroyChip();
        chip.DestroyChip(); // a second request changes nothing
        Assert.True(chip.busy && chip.destroying);

        loop.RunSeconds(0.1f);
        Assert.True(chip.IsPlaying(Chip.ani_death));
        Assert.Same(At(0, 0), chip.slot); // it leaves once the clip is over
        loop.RunUntil(() => !chip.gameObject.alive, 1f, "the chip to go");

        Assert.Null(At(0, 0).chip);
        Assert.Equal("Jam A", At(0, 0).jam?.type); // a coloured chip lays the jam it carries
        Assert.Equal(before - 1, board.field.chipsCount[4]);
        // No colour is wanted on this level, so the goal counts must all stay at zero instead of
        // dropping below it.
        Assert.Equal(new int[6], session.countOfEachTargetCount);
        Assert.Empty(Chip.busyList);
    }

    [Fact]
    public void A_wanted_colour_is_counted_once_and_never_below_zero_and_its_chips_fly_to_their_goal()
    {
        // Two chips of colour 3 are destroyed while only one is wanted: the first brings the count
        // from 1 to 0, and the second must leave it at 0.
        Build("3 3 3");
        session.countOfEachTargetCount[3] = 1;
        // The goal stands at height 5 and the single row of cells at height 0, so a final height
        // above 4.99 shows that the chip flew all the way.
        var goal = new GameObject("TargetGreen").AddComponent<TargetMission>();
        goal.transform.position = new Vector3(0, 5, 0);
        var (first, second) = (At(0, 0).chip!, At(1, 0).chip!);
        first.DestroyChip();
        loop.RunSeconds(0.12f);
        Assert.Null(first.slot); // it left its cell to fly
        loop.RunUntil(() => !first.gameObject.alive, 2f, "the chip to reach its goal");
        Assert.True(first.transform.position.Y > 4.99f);

        second.DestroyChip();
        loop.RunUntil(() => !second.gameObject.alive, 2f, "the second chip to go");
        Assert.Equal(0, session.countOfEachTargetCount[3]);
    }

    [Fact]
    public void A_chip_merging_into_a_new_special_chip_flies_into_its_cell()
    {
        Build("2 2 2");
        var chip = At(0, 0).chip!;
        ((SimpleChip)chip.logic).target = At(2, 0);
        // The target has to be set before this call. After 0.4 seconds the chip must have
        // travelled from (0, 0) to the centre of (2, 0), and two frames later it must be gone.
        chip.DestroyChip();
        loop.RunSeconds(0.1f + 0.3f);
        Assert.True(Vector3.Distance(At(2, 0).transform.position, chip.transform.position) < 1e-4f);
        loop.RunFrames(2);
        Assert.False(chip.gameObject.alive);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Destroying_a_chip_in_a_block_hits_the_block_and_a_block_that_holds_the_chip_saves_it(bool holds, bool survives)
    {
        // The chip is put into the blocker's cell after the build. The blocker must be hit exactly
        // once in both cases; containsChip alone decides whether the chip is still alive after a
        // second.
        Build("#");
        var block = (TestBlock)At(0, 0).block!;
        block.containsChip = holds;
        var chip = Put(0, 0, 1);
        chip.DestroyChip();
        loop.RunSeconds(1);
        Assert.Equal(new[] { true }, block.hits);
        Assert.Equal(survives, chip.gameObject.alive);
    }

    [Fact]
    public void A_chip_left_without_a_cell_destroys_itself_and_its_replacement_starts_where_it_stood()
    {
        // The old chip is moved half a unit aside, so that its position differs from the cell
        // centre passed to the factory; the new chip must take the old one's position, not the
        // centre.
        Build("1 .");
        var old = At(0, 0).chip!;
        old.transform.localPosition = new Vector3(0.5f, 0, 0);
        var made = board.GetNewSimpleChip(new int2(0, 0), At(0, 0).transform.position, 5)!;
        Assert.Equal(old.transform.position, made.transform.position);
        // The old chip loses its cell at once, but it goes away only as the loop runs.
        Assert.Null(old.slot);
        loop.RunUntil(() => !old.gameObject.alive, 1f, "the detached chip to go");
        Assert.Same(made, At(0, 0).chip);
    }

    [Fact]
    public void A_hidden_chip_shrinks_away_without_counting()
    {
        Build("1");
        var chip = At(0, 0).chip!;
        // Unlike DestroyChip, which lowers this count, HideChip must leave it as it was. The cell
        // is already empty before any frame has run.
        int count = board.field!.chipsCount[1];
        chip.HideChip(false);
        Assert.Null(At(0, 0).chip);
        loop.RunUntil(() => !chip.gameObject.alive, 1f, "the chip to shrink away");
        Assert.Equal(count, board.field.chipsCount[1]);
    }

    [Fact]
    public void A_hint_flashes_until_the_board_changes()
    {
        Build("1");
        var chip = At(0, 0).chip!;
        // The hint is given the event count of this moment. EventCounter below reports a change,
        // after which the chip must drop the looping clip within two frames and return to its
        // basic one.
        chip.StartRoutine(chip.Flashing(session.eventCount));
        loop.RunSeconds(2);
        Assert.True(chip.IsPlaying(Chip.ani_hint)); // it loops
        session.EventCounter();
        loop.RunFrames(2);
        Assert.False(chip.IsPlaying());
        Assert.Equal(Chip.ani_basic, chip.current_clip);
    }

    [Fact]
    public void A_power_up_takes_the_colour_of_the_chip_it_replaces()
    {
        // Chip 2 is yellow, so the bomb must take over id 2 and the template name
        // SimpleBombYellow.
        Build("2 .");
        var old = At(0, 0).chip!;
        var bomb = board.AddPowerup(new int2(0, 0), "SimpleBomb")!;
        Assert.Equal(("SimpleBomb", 2, "SimpleBombYellow"), (bomb.chipType, bomb.id, bomb.name));
        Assert.Same(bomb, At(0, 0).chip);
        loop.RunFrames(1);
        Assert.False(old.gameObject.alive);
        Assert.Equal(ProjectParameters.main.item_scale, bomb.transform.lossyScale.X, 4);

        // An unknown kind returns null, and the bomb made above has to stay in the cell.
        Assert.Null(board.AddPowerup(new int2(0, 0), "Rocket")); // not in the catalogue: nothing changes
        Assert.Same(bomb, At(0, 0).chip);
    }

    [Fact]
    public void A_random_power_up_goes_only_to_a_resting_simple_chip_outside_blockers()
    {
        // The first chip is ruled out by its busy flag and the second by a blocker, so the random
        // choice has only (2, 0) left and the result does not depend on the seed. Once the bomb
        // stands there, the next call finds no candidate and returns null.
        Build("1 2 3");
        At(0, 0).chip!.busy = true;
        At(1, 0).block = new GameObject("block").AddComponent<TestBlock>();
        var bomb = board.AddPowerup("SimpleBomb");
        Assert.Same(At(2, 0).chip, bomb);
        Assert.Null(board.AddPowerup("SimpleBomb")); // no simple chip is left that may take it
    }

    [Fact]
    public void Hits_reach_the_cell_and_with_radius_one_the_neighbours_that_take_them()
    {
        // The blockers stand above, below, left and right of the centre, and the stones go into
        // two corners. That lets one hit at the centre tell direct neighbours from diagonal ones.
        Build(
            ". # .",
            "# . #",
            ". # .");
        var (top, left, right, bottom) = ((TestBlock)At(1, 2).block!, (TestBlock)At(0, 1).block!, (TestBlock)At(2, 1).block!, (TestBlock)At(1, 0).block!);
        right.hitByNeighbours = false;
        At(1, 1).block = new GameObject("own").AddComponent<TestBlock>();
        var stone = board.GetNewStone(new int2(0, 2), At(0, 2).transform.position, 0)!;
        var besideStone = board.GetNewStone(new int2(0, 0), At(0, 0).transform.position, 0)!;

        // The right blocker refuses hits from neighbours and stays at 0, while the blocker in the
        // centre cell gets exactly one.
        board.BlockCrush(new int2(1, 1), 1, false);
        Assert.Equal((1, 1, 0, 1), (top.hits.Count, left.hits.Count, right.hits.Count, bottom.hits.Count));
        Assert.Single(((TestBlock)At(1, 1).block!).hits);
        Assert.False(stone.destroying || besideStone.destroying); // diagonal cells are not beside

        // Seen from (0, 1), the stones at (0, 2) and (0, 0) are directly above and below, so now
        // both are destroyed. The left blocker records the last argument of each hit: false from
        // the first call, true from this one.
        board.BlockCrush(new int2(0, 1), 1, true);
        Assert.True(stone.destroying && besideStone.destroying);
        Assert.Equal(new[] { false, true }, left.hits);

        // With radius 0 only the named cell is hit, and refusing neighbours does not shield a
        // blocker from a hit on its own cell.
        board.BlockCrush(new int2(2, 1), 0, true);
        Assert.Equal(new[] { true }, right.hits); // its own cell always
    }

    [Fact]
    public void A_block_protects_the_layer_under_it()
    {
        var level = Picture("# .");
        level.target = FieldTarget.Biscuit;
        Cell(level, 0, 0).biscuit_level = 1;
        Cell(level, 1, 0).biscuit_level = 1;
        Build(level);
        // Both cells have jelly, but only (0, 0) has a blocker over it, so the crushes must come
        // out as 0 and 1. The call for (7, 7) names a cell that does not exist and must pass
        // without an exception.
        board.BiscuitCrush(new int2(0, 0));
        board.BiscuitCrush(new int2(1, 0));
        board.BiscuitCrush(new int2(7, 7));
        Assert.Equal((0, 1), (((TestLayer)At(0, 0).biscuit!).crushes, ((TestLayer)At(1, 0).biscuit!).crushes));
    }
}
