/*
 * Exercises the growth of glass and weed, which hangs on a static seed per kind. Move advances the
 * session's swap counter, Reseed compares it with the kind's last crush to set the seed, and Grow
 * spends the seed on a free neighbour. Most tests take that whole path; the last two set the seed
 * directly to see when Grow spends it and when it keeps it.
 */
using Gummora.Blockers;
using Gummora.Economy;

namespace Gummora.Tests.Blockers;

public class GrowthTests : BlockerFixture
{
    /// <summary>What the session's growth check does once the board is idle after a move.</summary>
    void GrowGlass()
    {
        // Reseed must run before Grow: it takes both statics by reference and leaves the seed at
        // zero when the glass was hit during the current move.
        BlockerFx.Reseed(ref Glass.lastJamCCrush, ref Glass.seed, session.swapEvent);
        Glass.Grow();
    }

    void GrowWeed()
    {
        BlockerFx.Reseed(ref Weed.lastWeedCrush, ref Weed.seed, session.swapEvent);
        Weed.Grow();
    }

    [Fact]
    public void Each_move_that_misses_the_glass_grows_one_piece_and_a_move_that_hits_it_grows_none()
    {
        BuildWith(["1 2 3 4 5", "2 3 4 5 1"], l => Cell(l, 0, 0).glass_level = 1);
        // No hit happens in these moves, so the count goes 2, 3, 4 from the single starting piece.
        for (int move = 1; move <= 3; move++)
        {
            Move();
            GrowGlass();
            Assert.Equal(1 + move, BlockerCensus.Layers("Glass"));
        }
        Assert.Equal(4, Glass.all.Count);
        Assert.Equal("New_Glass", Glass.all[1].name);

        // The ray comes after Move, so the crush belongs to this move and nothing grows; the four
        // layers drop to three for 100 points.
        Move();
        Ray((0, 0));
        GrowGlass();
        Assert.Equal(0, Glass.seed);
        loop.RunSeconds(1f);
        Assert.Equal(3, BlockerCensus.Layers("Glass"));
        Assert.Equal(100, session.score);
    }

    [Fact]
    public void Weed_grows_once_per_move_onto_simple_chips_unless_a_weed_was_hit()
    {
        BuildWith(["1 2 3", "2 w 1", "3 1 2"]);
        Move();
        GrowWeed();
        Assert.Equal(2, BlockerCensus.Blocks("Weed"));
        var grown = Weed.all[1];
        Assert.Equal("New_Weed", grown.name);
        Assert.Same(grown, grown.slot!.block);
        loop.RunFrames(30);
        Assert.Null(grown.slot.chip); // the eaten chip left without points
        Assert.Equal(0, session.score);

        Move();
        // Each ray is its own event, yet together they cost one weed and 100 points, leaving one
        // of the two.
        Ray((1, 1));
        Ray((1, 1));
        GrowWeed();
        loop.RunSeconds(1f);
        Assert.Equal(1, BlockerCensus.Blocks("Weed"));
        Assert.Equal(100, session.score);
    }

    [Fact]
    public void Two_hits_on_a_weed_in_one_event_remove_it_once()
    {
        BuildWith(["1 w 1"]);
        var achievements = new Gummora.Engine.GameObject("Achievements").AddComponent<AchievementsAssistant>();
        var cupcakes = achievements._keeper["collect_cupcake"] = new AchievementsAssistant.AchievementKeeper(0, 0);
        session.EventCounter();
        // Both crushed cells border the weed at (1, 0), so it is reached twice before another
        // event opens.
        board.BlockCrush(new(0, 0), 1, false);
        board.BlockCrush(new(2, 0), 1, false);
        loop.RunSeconds(1f);
        Assert.Null(At(1, 0).block);
        Assert.Equal(100, session.score);
        Assert.Empty(Weed.all);
        Assert.Equal(1, cupcakes.count);
    }

    [Fact]
    public void Weed_never_grows_onto_special_chips_or_empty_cells_and_keeps_its_seed()
    {
        BuildWith([". . .", "1 w .", ". . ."]);
        var special = NewChip("bomb");
        // The weed at (1, 1) has this special chip on its left and empty cells on its other sides,
        // so Grow finds no target and the seed stays 2.
        At(0, 1).chip = special;
        Weed.seed = 2;
        Weed.Grow();
        AssertBoard(". . .",
                    "x w .",
                    ". . .");
        Assert.Same(special, At(0, 1).chip);
        Assert.Equal(2, Weed.seed);
    }

    [Fact]
    public void Two_weeds_sharing_one_free_neighbour_grow_one_weed_there()
    {
        BuildWith(["w 1 w"]);
        Weed.seed = 1;
        Weed.Grow();
        AssertBoard("w w w");
        Assert.Equal((3, 0), (Weed.all.Count, Weed.seed));

        // The row is now full of weeds, so a new seed has nowhere to go and stays 1.
        Weed.seed = 1;
        Weed.Grow();
        AssertBoard("w w w");
        Assert.Equal((3, 1), (Weed.all.Count, Weed.seed));
    }
}
