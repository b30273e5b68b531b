/*
 * Compares the session's `FindHints` and `FindSolutions` with the plain `ReferenceMoveSearch` on
 * generated boards. Both sides must agree on the moves, their worth, their solutions and the order
 * of them all. The boards come from fixed seeds, so a failure can be replayed from the seed in its
 * message. A hand-made board covers a case where moving one chip changes the worth of others.
 */
using Gummora.Board;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Session;

/// <summary>The game's move search finds what the straightforward search finds, on many random boards.</summary>
public class MoveSearchEquivalenceTests : SessionFixture
{
    // Mostly colours, some special chips, blockers (a bag and chocolate hold a chip), empty cells and holes.
    const string Cells = "0000111122223333444401234012340123401234@=!+%&ysor#SHW.  ";
    static readonly FieldTarget[] targets = { FieldTarget.Score, FieldTarget.Jam, FieldTarget.Biscuit, FieldTarget.Color, FieldTarget.Stone, FieldTarget.SugarDrop, FieldTarget.Bunny };

    /// <summary>
    /// Three batches of 25 boards cover seeds 1 to 75 without overlap.
    /// </summary>
    [Theory]
    [InlineData(1, 25)]
    [InlineData(26, 25)]
    [InlineData(51, 25)]
    public void The_search_finds_the_moves_of_the_straightforward_search_in_its_order(int firstSeed, int boards)
    {
        for (int seed = firstSeed; seed < firstSeed + boards; seed++)
        {
            // Size and cells both come from this one generator, so adding or reordering a draw
            // changes every board that a seed stands for.
            var random = new Random(seed);
            int width = random.Next(3, 10), height = random.Next(3, 10);
            var rows = new string[height];
            // A character that occurs more often in `Cells` is drawn more often. The joining
            // spaces matter, as the picture reads a cell from every other character.
            for (int y = 0; y < height; y++)
                rows[y] = string.Join(' ', Enumerable.Range(0, width).Select(_ => Cells[random.Next(Cells.Length)]));
            var level = Picture(rows);
            level.limitation = Limitation.Moves;
            level.limit = 10;
            // The seed also picks the goal in rotation, since the worth of chips can depend on it:
            // seed 1 plays Jam, seed 7 Score.
            level.target = targets[seed % targets.Length];
            Play(level);

            var expected = ReferenceMoveSearch.FindHints(session);
            string board = $"seed {seed}:\n" + string.Join("\n", rows) + "\n" + string.Join(" ", expected.Select(m => $"{m.from}{m.to}:{m.potencial}:{m.solution?.count}"));
            // The search hands out its list, moves and solutions again: the second search must not be spoilt by the first.
            var first = session.FindHints().Select(m => m.Copy()).ToList();
            AssertSameMoves(expected, first, board);
            AssertSameMoves(expected, session.FindHints(), board + "\n(searched again)");

            // Cells without a match give null, which `OfType` drops. The rest stay in slot order,
            // the order `FindSolutions` has to keep.
            var lines = Slot.all.Values.Select(ReferenceMoveSearch.MatchAnaliz).OfType<SessionAssistant.Solution>().ToList();
            var found = session.FindSolutions();
            Assert.True(lines.Count == found.Count, $"{board}\n{lines.Count} ready matches expected, {found.Count} found");
            for (int i = 0; i < lines.Count; i++) AssertSameSolution(lines[i], found[i]);
        }
    }

    [Fact]
    public void A_sugar_drop_swapped_away_takes_its_worth_from_the_chips_below_it()
    {
        // Row 0 is completed with the left 1 at home, under the sugar drop; then the drop swaps away and that 1 makes a column.
        var level = Picture("1 2 3 4", "s 1 4 2", "1 1 3 1");
        (level.limitation, level.limit, level.target) = (Limitation.Moves, 10, FieldTarget.SugarDrop);
        // Swapping (2, 0) with (3, 0) makes the row 1 1 1 while the drop still lies on the left 1.
        // Swapping the drop at (0, 1) with the 1 to its right makes column 0 all 1s, with no drop
        // above them. A worth remembered from the first swap would be wrong in the second.
        Play(level);

        var found = session.FindHints();

        // The drop is expected at (0, 1) after the search, so trying out swaps has to leave the
        // board as it was.
        Assert.Contains(found, m => m.solution?.chips.Contains(ChipAt(0, 0)) == true && ChipAt(0, 1).chipType == "Sugar" && m.from == At(0, 1).coord);
        AssertSameMoves(ReferenceMoveSearch.FindHints(session), session.FindHints(), "sugar board");
    }

    static void AssertSameMoves(List<SessionAssistant.Move> expected, List<SessionAssistant.Move> found, string board)
    {
        board += "\n" + string.Join(" ", found.Select(m => $"{m.from}{m.to}:{m.potencial}"));
        // Equal counts come first, so the loop below can index both lists.
        Assert.True(expected.Count == found.Count, $"{board}\n{expected.Count} moves expected, {found.Count} found");
        for (int i = 0; i < expected.Count; i++)
        {
            SessionAssistant.Move e = expected[i], f = found[i];
            Assert.True((e.from, e.to, e.potencial) == (f.from, f.to, f.potencial), $"{board}\nmove {i}: {e.from}→{e.to} {e.potencial} expected, {f.from}→{f.to} {f.potencial} found");
            // A move may have no solution, but then it must lack one on both sides.
            Assert.Equal(e.solution == null, f.solution == null);
            if (e.solution is { } es && f.solution is { } fs) AssertSameSolution(es, fs);
        }
    }

    static void AssertSameSolution(SessionAssistant.Solution e, SessionAssistant.Solution f)
    {
        Assert.Equal((e.count, e.potential, e.id, e.x, e.y, e.h, e.v, e.b, e.q), (f.count, f.potential, f.id, f.x, f.y, f.h, f.v, f.b, f.q));
        // Compares the chips in order, so the same set listed differently fails.
        Assert.Equal(e.chips, f.chips);
    }
}
