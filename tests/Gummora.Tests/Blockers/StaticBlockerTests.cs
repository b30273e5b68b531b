/*
 * Checks wafers, bags, jelly, key boxes and candles for how many hits they take, what they score
 * and what they hold back. Hits are grouped by event: Match and Ray open a new one themselves,
 * while direct BlockCrush calls share the current event until EventCounter is called. Frames are
 * run between a hit and most checks, so that routines started by the hit can finish.
 */
using Gummora.Blockers;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Blockers;

public class StaticBlockerTests : BlockerFixture
{
    [Fact]
    public void A_match_touching_one_wafer_from_several_cells_takes_one_layer()
    {
        // The wafer at (1, 1) touches (0, 1), (1, 2) and (2, 1), which an L-shaped match clears.
        BuildWith(["1 1 1", "1 W 1", "2 3 4"], l => Cell(l, 1, 1).block_level = 2);
        // Three of these five cells border the wafer, but they share one event, so level 2 drops
        // to 1 for 100 points.
        Match((0, 1), (0, 2), (1, 2), (2, 2), (2, 1));
        loop.RunFrames(2);
        Assert.Equal((1, 100), (BlockAt<Block>(1, 1).level, session.score));

        // A forced hit in the same event still counts.
        board.BlockCrush(new(1, 1), 0, true);
        loop.RunFrames(2);
        Assert.Equal((0, 200), (BlockAt<Block>(1, 1).level, session.score));
    }

    [Fact]
    public void A_level_three_wafer_hit_by_rays_on_four_events_goes_on_the_fourth_for_300_points()
    {
        BuildWith([". W ."], l => Cell(l, 1, 0).block_level = 3);
        var wafer = BlockAt<Block>(1, 0);
        // The level goes 2, 1, 0 for 100 points each; at level 0 the wafer still stands.
        for (int hit = 1; hit <= 3; hit++)
        {
            Ray((1, 0));
            loop.RunFrames(2);
            Assert.Equal((3 - hit, 100 * hit), (wafer.level, session.score));
        }
        // This hit removes the level 0 wafer without adding points, so the total stays 300.
        Ray((1, 0));
        loop.RunFrames(2);
        Assert.Null(At(1, 0).block);
        Assert.False(wafer.gameObject.alive);
        Assert.Equal(300, session.score);
    }

    [Fact]
    public void A_second_hit_while_the_first_runs_finishes_the_first_and_is_ignored()
    {
        BuildWith([". W ."], l => Cell(l, 1, 0).block_level = 3);
        Ray((1, 0));
        // The second ray is a new event but comes before any frame has run. Level 3 has dropped
        // just once, and the result is already complete before the loop steps.
        Ray((1, 0));
        Assert.Equal((2, 100), (BlockAt<Block>(1, 0).level, session.score));
        loop.RunFrames(3);
        Assert.Equal((2, 100), (BlockAt<Block>(1, 0).level, session.score));
    }

    [Fact]
    public void A_ray_across_a_bag_frees_its_chip_which_then_falls()
    {
        BuildWith(["S", ".", "."]);
        var chip = At(0, 2).chip!;
        // The bag switches off its slot's gravity, so the chip stays at y = 2 above two empty
        // cells until the ray removes the bag.
        Assert.False(At(0, 2).slotGravity.enabled);
        loop.RunFrames(10);
        Assert.Same(chip, At(0, 2).chip); // held while the bag is there

        Ray((0, 2));
        loop.RunFrames(2);
        Assert.Null(At(0, 2).block);
        Assert.True(chip.gameObject.alive);
        Assert.Equal(100, session.score);
        RunUntilCalm();
        AssertBoard(".",
                    ".",
                    "*");
        Assert.Same(chip, At(0, 0).chip);
    }

    [Fact]
    public void Jelly_under_a_bag_or_chocolate_stays_until_the_block_is_gone()
    {
        BuildWith(["S H"], l => { Cell(l, 0, 0).biscuit_level = 1; Cell(l, 1, 0).biscuit_level = 1; });
        // Ray also calls BiscuitCrush on both cells, but the blocks above take this hit.
        Ray((0, 0), (1, 0));
        Assert.NotNull(At(0, 0).biscuit);
        Assert.NotNull(At(1, 0).biscuit);
        loop.RunSeconds(1f);
        Assert.Null(At(0, 0).block);
        Assert.Null(At(1, 0).block);
        // With the blocks gone, the same ray now reaches the jelly and clears its single layer.
        Ray((0, 0), (1, 0));
        loop.RunFrames(1);
        Assert.Null(At(0, 0).biscuit);
        Assert.Null(At(1, 0).biscuit);
    }

    [Fact]
    public void Jelly_of_level_two_takes_two_matches_and_gives_no_points()
    {
        BuildWith(["1 1 1"], l => Cell(l, 1, 0).biscuit_level = 2);
        var jelly = Assert.IsType<Biscuit>(At(1, 0).biscuit);
        // One sprite is active per level, counted from the first, so level 2 shows two of the
        // five.
        Assert.Equal([true, true, false, false, false], jelly.sprs.Select(s => s.activeSelf));
        board.BiscuitCrush(new(1, 0));
        Assert.Equal(1, jelly.level);
        Assert.Equal([true, false, false, false, false], jelly.sprs.Select(s => s.activeSelf));
        // No event is opened between the two calls, yet each takes a layer: jelly has no limit of
        // one hit per event.
        board.BiscuitCrush(new(1, 0));
        Assert.Null(At(1, 0).biscuit);
        Assert.Equal(0, session.score);
    }

    [Fact]
    public void A_key_box_hit_by_three_matches_with_two_lollipops_owed_yields_two()
    {
        BuildWith(["1 K", "2 3"]);
        session.lollipopCountTotal = 2;
        var icon = new GameObject("TargetLollipop").AddComponent<TargetMission>();
        icon.transform.position = new System.Numerics.Vector3(5, 5, 0);
        loop.RunFrames(1);

        var box = BlockAt<KeyBox>(1, 1);
        for (int hit = 0; hit < 3; hit++)
        {
            board.BlockCrush(new(0, 1), 1, false);
            board.BlockCrush(new(1, 0), 1, false); // the same event: ignored
            // Two seconds let the lollipop finish before the next event opens. The owed count goes
            // 2, 1, 0, and the third hit finds none left to give.
            loop.RunSeconds(2f);
            session.EventCounter();
        }
        Assert.Equal(0, session.lollipopCountTotal);
        // The box outlasts its lollipops: it stays in the slot, back on its basic clip, with no
        // lollipop sprite left over.
        Assert.Same(box, At(1, 1).block);
        Assert.Equal("basic", box.anim!.clip);
        Assert.DoesNotContain(loop.FindAll<Sprite>(), s => s.key == "blocker/lollipop");
    }

    [Fact]
    public void A_candle_is_lit_once_and_ignores_every_later_hit()
    {
        BuildWith(["1 L 1"]);
        var candle = BlockAt<Candle>(1, 0);
        Assert.False(candle.isOn);
        Assert.False(At(1, 0).slotGravity.enabled);
        // SetTargetReached recounts the unlit candles: one now, so the goal is open, and zero once
        // it is lit.
        session.SetTargetReached(FieldTarget.Candle);
        Assert.Equal((1, false), (session.cakeCountTotal, session.reachedTheTargets[FieldTarget.Candle]));
        session.EventCounter();
        // Both cells border the candle within one event, so it is lit once for 100 points; the two
        // forced rays later add nothing.
        board.BlockCrush(new(0, 0), 1, false);
        board.BlockCrush(new(2, 0), 1, false);
        Assert.True(candle.isOn);
        Assert.Equal(100, session.score);
        Ray((1, 0));
        Ray((1, 0));
        loop.RunFrames(3);
        Assert.Equal(100, session.score);
        Assert.Same(candle, At(1, 0).block);
        // All candles minus the unlit ones gives the lit ones, here 1 - 0.
        Assert.Equal(1, BlockerCensus.Blocks("Candle") - BlockerCensus.UnlitCandles());
        // A lit candle stays on the board but no longer counts for the goal.
        session.SetTargetReached(FieldTarget.Candle);
        Assert.Equal((0, true), (session.cakeCountTotal, session.reachedTheTargets[FieldTarget.Candle]));
    }
}
