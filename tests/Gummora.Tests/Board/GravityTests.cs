using System.Numerics;
using Gummora.Board;
using Quorvel.Utils;

namespace Gummora.Tests.Board;

/// <summary>Falling, diagonal slides into shadowed cells, teleports and generators.</summary>
public class GravityTests : BoardFixture
{
    /// <summary>Steps frame by frame for a while, calling back after each frame.</summary>
    void Watch(float seconds, Action afterFrame)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            loop.RunFrames(1);
            afterFrame();
        }
    }

    [Fact]
    public void A_generator_fills_the_column_below_it_one_chip_at_a_time()
    {
        Build("G", ".", ".", ".", ".");
        var born = new List<double>();
        var known = new HashSet<Chip>();
        Watch(4, () =>
        {
            foreach (var chip in loop.FindAll<Chip>())
            {
                if (!known.Add(chip)) continue;
                born.Add(loop.time.time);
                Assert.Same(At(0, 4), chip.slot); // made into the generator cell, which was empty
                // While it falls in it shows only inside the board's frame along the generator cell's top edge.
                var frame = At(0, 4).transform.Find("Wall_Top")!;
                float inner = frame.position.Y - frame.gameObject.GetComponent<Gummora.Engine.Sprite>()!.size.X * frame.lossyScale.X / 2;
                var mask = chip.gameObject.GetComponent<Gummora.Engine.Sprite>()!.mask!.Value;
                Assert.Equal(new Vector2(0, -1), mask.inward);
                Assert.Equal(inner, mask.edge.Y, 4);
                Assert.True(inner < At(0, 4).transform.position.Y + ProjectParameters.main.slot_offset / 2);
            }
        });

        Assert.Equal(new[] { "0", "0", "0", "0", "0" }.Length, born.Count);
        Assert.All(born.Zip(born.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.15 - 1e-6, $"{pair.First} then {pair.Second}"));
        Assert.All(Slot.all.Values, s => Assert.True(s.chip is { busy: false, destroying: false }));
        Assert.All(Slot.all.Values, s => Assert.Null(s.chip!.gameObject.GetComponent<Gummora.Engine.Sprite>()!.mask)); // landed: whole again
        Assert.Empty(Chip.busyList);
    }

    [Fact]
    public void A_chip_falls_through_empty_cells_without_stopping_and_lands_once_at_the_bottom()
    {
        var rows = new[] { "4" }.Concat(Enumerable.Repeat(".", 11)).ToArray();
        Build(rows);
        var chip = At(0, 11).chip!;
        float max = ProjectParameters.main.chip_max_velocity, fastest = 0, previous = 0;
        bool landed = false;
        Watch(3, () =>
        {
            if (landed) return;
            if (chip.slot == At(0, 0) && !chip.busy)
            {
                landed = true;
                return;
            }
            // Still on its way: busy, no movement number yet, never slower than a frame ago, never too fast.
            Assert.True(chip.busy && chip.dropping);
            Assert.Equal(0, session.lastMovementId);
            Assert.True(chip.velocity >= previous, $"slowed from {previous} to {chip.velocity}");
            Assert.True(chip.velocity <= max, $"{chip.velocity} is above {max}");
            previous = chip.velocity;
            fastest = Math.Max(fastest, chip.velocity);
        });

        Assert.True(landed);
        Assert.Equal(max, fastest);
        Assert.Equal((1, 1), (chip.movementID, session.lastMovementId));
        Assert.Equal(Vector3.Zero, chip.transform.localPosition);
        Assert.False(chip.dropping);
    }

    [Fact]
    public void A_cell_in_shadow_under_a_block_is_filled_by_diagonal_slides()
    {
        Build(
            "G # G",
            "* . *",
            "* . *");
        Assert.True(At(1, 1).GetShadow() && At(1, 0).GetShadow());
        RunUntilCalm();
        AssertBoard(
            "* # *",
            "* * *",
            "* * *");
    }

    [Fact]
    public void A_lit_empty_cell_waits_for_its_generator_and_never_takes_a_slide()
    {
        Build(
            "* G *",
            "* . *",
            "* . *");
        Assert.False(At(1, 1).GetShadow() || At(1, 0).GetShadow());
        // A chip flying over the board holds every generator.
        var flyer = At(0, 0).chip!;
        flyer.gravity = false;
        loop.RunSeconds(2);
        AssertBoard(
            "* . *",
            "* . *",
            "* . *");

        flyer.gravity = true;
        RunUntilCalm();
        AssertBoard(
            "* * *",
            "* * *",
            "* * *");
        Assert.Equal(9, loop.FindAll<Chip>().Count());
    }

    [Theory]
    [InlineData(new[] { "# 3 # # # #", ". 1 . . . ." }, new[] { "# . # # # #", ". 1 3 . . ." })]
    [InlineData(new[] { "# # # 3 # #", ". . . 1 . ." }, new[] { "# # # . # #", ". . . 1 3 ." })] // x ≤ width × 0.5 still counts as the left half
    [InlineData(new[] { "# # # # 3 #", ". . . . 1 ." }, new[] { "# # # # . #", ". . . 3 1 ." })]
    public void In_the_left_half_a_chip_tries_to_slide_right_first(string[] picture, string[] after)
    {
        Build(picture);
        RunUntilCalm();
        AssertBoard(after);
    }

    [Fact]
    public void A_slide_leaves_a_cell_to_the_chip_falling_into_it_from_up_its_own_column()
    {
        // The 3 could slide into the bottom right cell, but the 4 above it is coming.
        Build(
            ". 4",
            ". .",
            "3 .",
            "1 .");
        RunUntilCalm();
        AssertBoard(
            ". .",
            ". .",
            "3 .",
            "1 4");
    }

    [Theory]
    [InlineData(new[] { "3 .", "1 ." }, new[] { ". .", "1 3" })]
    [InlineData(new[] { "3|.", "1|." }, new[] { "3|.", "1|." })] // walled off on both ways round the corner
    [InlineData(new[] { "3|.", "1 ." }, new[] { ".|.", "1 3" })] // open below
    public void A_slide_needs_a_way_round_the_corner(string[] picture, string[] after)
    {
        Build(picture);
        RunUntilCalm();
        loop.RunSeconds(0.5f);
        AssertBoard(after);
    }

    [Fact]
    public void A_cell_under_a_wall_is_in_shadow_and_filled_diagonally_even_beside_chips()
    {
        Build(
            "G G G",
            "* * *",
            "  -  ",
            "* . *");
        Assert.True(At(1, 0).GetShadow());
        RunUntilCalm();
        AssertBoard(
            "* * *",
            "* * *",
            "  -  ",
            "* * *");
    }

    [Fact]
    public void A_teleport_shrinks_a_resting_chip_away_and_grows_it_back_at_its_target()
    {
        var level = Picture(
            "G  ",
            "a  ",
            "  A");
        Cell(level, 0, 1).chip = "SimpleChip";
        Cell(level, 0, 1).color_id = 6;
        Build(level);
        var chip = At(0, 1).chip!;
        var target = At(1, 0);
        var scale = chip.transform.localScale;
        Assert.True(target.GetShadow()); // a teleport target is always in shadow

        bool shrunk = false;
        Watch(1.5f, () =>
        {
            if (chip.transform.localScale.X == 0) shrunk = true;
            if (chip.slot == target && chip.transform.localScale != scale) Assert.True(chip.busy);
            // Until it has shrunk away it stays where it was.
            if (!shrunk) Assert.Equal(At(0, 1).transform.position, chip.transform.position);
        });

        Assert.True(shrunk);
        Assert.Same(target, chip.slot);
        Assert.Equal((Vector3.Zero, scale, false), (chip.transform.localPosition, chip.transform.localScale, chip.busy));
        // The entry and the generator above it have filled again; their chips wait for the target.
        AssertBoard(
            "*  ",
            "*  ",
            "  5");
    }

    [Fact]
    public void Chips_follow_each_cells_gravity()
    {
        var level = Picture("> . .", "  ^ ^");
        Cell(level, 0, 1).chip = "SimpleChip";
        Cell(level, 0, 1).color_id = 3;
        Build(level);
        RunUntilCalm();
        // Right into (1, 1), which would fall into (1, 0); but that one falls back up, so the pair holds the chip.
        AssertBoard(
            ". 2 .",
            "  . .");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_example_board_fills_and_settles_within_four_seconds(int seed)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", "board.json");
        Assert.True(Gummora.Levels.LevelFile.TryRead(path, out var level, out string error), error);
        loop.random.Seed(seed);
        Build(level);
        int frames = loop.RunUntil(() => Slot.all.Values.All(s => s.chip is { busy: false }) && Chip.busyList.Count == 0, 3.75f, "the board to fill");
        loop.RunSeconds(0.5f);
        Assert.Empty(Chip.busyList);
        Assert.True(frames > 60, $"filled in {frames} frames"); // it did have to fill
    }
}
