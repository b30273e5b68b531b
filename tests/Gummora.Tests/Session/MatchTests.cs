/*
 * Covers how ready matches are found, valued and resolved. Most tests draw a board as text, top
 * row first with (0, 0) at the bottom left, then call `FindSolutions` or `MatchAnaliz` and pass
 * the result to `MatchSolutions` by hand. The last one lets the session's own loop do this, which
 * adds the timing. One solution is reported for each matched cell, so the same run appears several
 * times and must still score once.
 */
using Gummora.Blockers;
using Gummora.Board;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Session;

public class MatchTests : SessionFixture
{
    [Fact]
    public void A_row_of_three_is_found_from_each_of_its_cells_and_resolves_once_for_100_points()
    {
        Build("1 2 1 2",
              "0 0 0 3");

        var found = session.FindSolutions();

        Assert.Equal(3, found.Count);
        Assert.All(found, s => Assert.Equal((3, true, false, 0), (s.count, s.h, s.v, s.id)));
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, found.Select(s => (s.x, s.y)));
        // The cell's own chip first, then the run to the right, then to the left.
        Assert.Equal(new[] { ChipAt(1, 0), ChipAt(2, 0), ChipAt(0, 0) }, found[1].chips);

        int events = session.eventCount;
        session.MatchSolutions(found);
        Assert.Equal(100, session.score);
        // Three solutions went in, but they share the same chips, so only one event is counted.
        Assert.Equal(events + 1, session.eventCount);
        Assert.All(new[] { 0, 1, 2 }, x => Assert.True(ChipAt(x, 0).destroying));
        Assert.False(ChipAt(3, 0).destroying);
    }

    /// <summary>
    /// Points are 100 * 2^(count - 3): 4 chips give 200, 5 give 400 and 6 give 800. A chip where
    /// two runs cross counts once, so the last board's column of four and row of three make 4 + 3 -
    /// 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1 2 1 2 1", "0 0 0 0 0" }, 5, true, false, 400)]
    [InlineData(new[] { "1 2 1 2", "0 0 0 0" }, 4, true, false, 200)]
    [InlineData(new[] { "0 1 2", "0 2 1", "0 0 0" }, 5, true, true, 400)]
    [InlineData(new[] { "0 1 2", "0 2 1", "0 0 0", "0 1 2" }, 6, true, true, 800)]
    public void The_richest_match_wins_and_scores_two_to_the_power_of_its_length_less_three(string[] rows, int count, bool h, bool v, int points)
    {
        Build(rows);

        var found = session.FindSolutions();
        // The cells of a crossing match report different solutions: the crossing cell sees both
        // runs, the others just their own. The highest potential picks the full one.
        var best = found.MaxBy(s => s.potential)!;
        int events = session.eventCount;
        session.MatchSolutions(found);

        Assert.Equal((count, h, v), (best.count, best.h, best.v));
        Assert.Equal(points, session.score);
        Assert.Equal(events + 1, session.eventCount); // overlapping solutions resolve once
    }

    [Fact]
    public void An_L_resolves_at_its_corner_with_both_runs()
    {
        Build("0 1 2",
              "0 2 1",
              "0 0 0");

        var corner = session.MatchAnaliz(At(0, 0))!;

        Assert.Equal((5, true, true), (corner.count, corner.h, corner.v));
        // Order matters here: the cell's own chip, the horizontal run, then the vertical one.
        Assert.Equal(new[] { ChipAt(0, 0), ChipAt(1, 0), ChipAt(2, 0), ChipAt(0, 1), ChipAt(0, 2) }, corner.chips);
        // From the end of the bottom row only that row is seen, since the column above it holds
        // other colours.
        Assert.Equal(3, session.MatchAnaliz(At(2, 0))!.count);
    }

    /// <summary>
    /// The counts are solutions, one for each cell: a two by two square gives 0, and a line of
    /// three gives 3 even with a wall between two of its cells.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0 0 1", "0 0 2" }, 0)]
    [InlineData(new[] { "1 2 1", "0 0|0" }, 3)]
    [InlineData(new[] { "0 1", "-  ", "0 2", "0 1" }, 3)]
    public void Squares_are_no_match_and_runs_pass_walls(string[] rows, int solutions)
    {
        Build(rows);
        Assert.Equal(solutions, session.FindSolutions().Count);
    }

    /// <summary>
    /// Both colours offer a run of three with the middle chip. On the first board they are worth
    /// the same, so 0 beats 4; on the second the blockers above the 4s make that side worth more.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1 2 1 2 1", "0 0 5 4 4" }, 0)]
    [InlineData(new[] { "1 2 1 # #", "0 0 5 4 4" }, 4)]
    public void A_universal_chip_takes_the_colour_worth_more_and_the_lower_id_on_a_tie(string[] rows, int colour)
    {
        Build(rows);
        var universal = ChipAt(2, 0);
        universal.id = Chip.universalColorId;

        var s = session.MatchAnaliz(At(2, 0))!;

        Assert.Equal((colour, 3), (s.id, s.count));
        // The analysis tries colours for the universal chip but must leave its id as it was.
        Assert.Equal(Chip.universalColorId, universal.id);
    }

    [Fact]
    public void A_long_match_makes_its_special_chip_where_the_latest_moved_chip_lies_unless_a_bunny_is_in_it()
    {
        // One rule only: a horizontal run of four or more, with no vertical part, makes a
        // SimpleBomb.
        session.combinations = new() { new SessionAssistant.Combinations { chip = "SimpleBomb", horizontal = true, vertical = false, minCount = 4 } };
        Build("1 2 1 2 1",
              "0 0 0 0 3");
        // This makes (2, 0) the latest moved chip of the run, so the bomb belongs there and not at
        // an end.
        ChipAt(2, 0).movementID = 7;

        session.MatchSolutions(session.FindSolutions());

        Assert.Same(At(2, 0), ChipAt(0, 0).gameObject.GetComponent<SimpleChip>()!.target);
        RunUntilCalm();
        // Columns 0, 1 and 3 lost their bottom chip and dropped by one; in column 2 the bomb fills
        // the gap, so the 1 above it stays up.
        AssertBoard(". . 1 . 1",
                    "1 2 @ 2 3");
        // The bomb keeps the colour of the match that made it.
        Assert.Equal(0, ChipAt(2, 0).id);

        Build("1 2 1 2 1",
              "0 0 0 0 3");
        PutKind(1, 0, "BunnyChip", 0, bombBreaker: false);
        int score = session.score;
        var found = session.FindSolutions();
        Assert.All(found, s => Assert.True(s.b));
        session.MatchSolutions(found);
        Assert.DoesNotContain(Slot.all.Values, slot => slot.chip?.chipType == "SimpleBomb");
        // The run of four still pays its 200 points; only the special chip is withheld.
        Assert.Equal(score + 200, session.score);
    }

    [Fact]
    public void In_a_jam_level_a_match_touching_jam_spreads_it_over_every_cell_of_the_match()
    {
        var level = Picture("1 2 1 2",
                            "0 0 0 3");
        level.target = FieldTarget.Jam;
        // Only the right end of the coming match lies on jam; that one cell is enough to spread it
        // to the other two.
        Cell(level, 2, 0).jam = "Jam A";
        Build(level);

        var found = session.FindSolutions();
        // Two chips of each match are not on jam yet: 10 more for each.
        Assert.All(found, s => Assert.Equal(2 * 10, s.potential - s.chips.Sum(c => c.GetPotencial())));
        session.MatchSolutions(found);

        Assert.All(new[] { 0, 1, 2 }, x => Assert.Equal("Jam A", Jam.GetType(At(x, 0))));
        Assert.Equal("", Jam.GetType(At(3, 0)));
    }

    [Fact]
    public void Nothing_resolves_while_the_session_is_not_playing()
    {
        Build("1 2 1 2",
              "0 0 0 3");
        session.isPlaying = false;
        session.MatchSolutions(session.FindSolutions());
        Assert.Equal(0, session.score);
        Assert.False(ChipAt(0, 0).destroying);
    }

    [Fact]
    public void The_search_loop_resolves_a_match_once_chips_have_come_to_rest()
    {
        // The bottom row is a match from the start, so what is tested is when the loop looks, not
        // whether a match exists.
        Play(10, "1 0 1 2",
                 "0 1 0 3",
                 "2 2 2 1");
        loop.RunSeconds(1);
        Assert.Equal(0, session.score); // nothing moved yet

        // The id itself is not used: taking one is what counts as a movement and lets the search
        // loop act.
        session.GetMovementID();
        loop.RunSeconds(0.1f);
        Assert.Equal(0, session.score); // the board must rest a moment first
        loop.RunSeconds(0.2f);
        Assert.Equal(100, session.score);
        Assert.Equal(1, session.matchCount);
    }
}
