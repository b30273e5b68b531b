/*
 * Covers chocolate, thorns and the spread of jam, with hits made through the fixture's Match and
 * Ray, or by destroying chips directly. Board pictures list the top row first, so the last row is
 * y = 0.
 */
using Gummora.Blockers;
using Gummora.Levels;

namespace Gummora.Tests.Blockers;

public class SpreadingBlockerTests : BlockerFixture
{
    [Fact]
    public void Chocolate_beside_a_match_stays_and_a_line_bomb_removes_it_but_not_its_chip()
    {
        BuildWith(["1 1 1", "2 H 3"]);
        var chip = At(1, 0).chip!;
        Match((0, 1), (1, 1), (2, 1));
        loop.RunSeconds(1f);
        AssertBoard(". . .",
                    "2 H 3");

        // The ray strikes the chocolate and its chip in one event; the chocolate shields the chip,
        // and its removal gives the only 100 points so far.
        Ray((0, 0), (1, 0), (2, 0));
        Assert.Equal(100, session.score);
        loop.RunSeconds(1f);
        AssertBoard(". . .",
                    ". * .");
        Assert.True(chip.gameObject.alive);
        Assert.True(At(1, 0).slotGravity.enabled);
    }

    [Fact]
    public void A_thorn_takes_every_hit_and_stays()
    {
        BuildWith(["1 T 1"]);
        // The match hits the thorn from beside it and the ray hits it directly, in two events.
        Match((0, 0));
        Ray((1, 0));
        loop.RunFrames(5);
        Assert.IsType<Thorn>(At(1, 0).block);
        Assert.Single(Thorn.all);
        Assert.Equal(0, session.score);
    }

    [Fact]
    public void A_coloured_chip_carrying_jam_a_turns_a_jam_b_cell()
    {
        BuildWith(["1 2"], l => { Cell(l, 0, 0).jam = "Jam B"; Cell(l, 1, 0).jam = "Jam B"; });
        var special = NewChip("bomb");
        special.id = Gummora.Board.Chip.uncoloredId;
        special.jamType = "Jam A";
        // The old chip is cleared to make room for the special one; it carries no jam type, so the
        // cell keeps Jam B.
        At(1, 0).chip!.DestroyChip();
        At(1, 0).chip = special;

        var coloured = At(0, 0).chip!;
        coloured.jamType = "Jam A";
        coloured.DestroyChip();
        special.DestroyChip();
        // Both chips carried Jam A, but only the coloured one changed its cell.
        Assert.Equal(("Jam A", "Jam B"), (Jam.GetType(At(0, 0)), Jam.GetType(At(1, 0))));
        Assert.Equal("Jam_0x0", At(0, 0).jam!.name);
    }

    [Fact]
    public void Cells_under_key_boxes_candles_and_thorns_never_take_jam_nor_count_for_the_jam_goal()
    {
        var level = BuildWith(["K L T", "W S 1", "w H 1"], l =>
        {
            foreach (var cell in l.slots) cell.jam = "Jam A";
        });
        Assert.Equal(("", "", ""), (Jam.GetType(At(0, 2)), Jam.GetType(At(1, 2)), Jam.GetType(At(2, 2))));
        Jam.JamIt(At(0, 2), "Jam B");
        Assert.Equal("", Jam.GetType(At(0, 2)));
        // Nine cells asked for jam; the three in the top row refuse it, which leaves six.
        Assert.Equal((6, 6), (BlockerCensus.JamCapable(), BlockerCensus.JamOf("Jam A")));
        Assert.True(level.target.HasFlag(FieldTarget.Jam));
    }
}
