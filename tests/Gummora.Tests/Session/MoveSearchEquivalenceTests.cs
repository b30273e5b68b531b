using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Session;

/// <summary>The game's move search finds what the straightforward search finds, on many random boards.</summary>
public class MoveSearchEquivalenceTests : SessionFixture
{
    // Mostly colours, some special chips, blockers (a bag and chocolate hold a chip), empty cells and holes.
    const string Cells = "0000111122223333444401234012340123401234@=!+%&ysor#SHW.  ";
    static readonly FieldTarget[] targets = { FieldTarget.Score, FieldTarget.Jam, FieldTarget.Biscuit, FieldTarget.Color, FieldTarget.Stone };

    [Theory]
    [InlineData(1, 25)]
    [InlineData(26, 25)]
    [InlineData(51, 25)]
    public void The_search_finds_the_moves_of_the_straightforward_search_in_its_order(int firstSeed, int boards)
    {
        for (int seed = firstSeed; seed < firstSeed + boards; seed++)
        {
            var random = new Random(seed);
            int width = random.Next(3, 10), height = random.Next(3, 10);
            var rows = new string[height];
            for (int y = 0; y < height; y++)
                rows[y] = string.Join(' ', Enumerable.Range(0, width).Select(_ => Cells[random.Next(Cells.Length)]));
            var level = Picture(rows);
            level.limitation = Limitation.Moves;
            level.limit = 10;
            level.target = targets[seed % targets.Length];
            Play(level);

            var expected = ReferenceMoveSearch.FindHints(session);
            var found = session.FindHints();

            string board = $"seed {seed}:\n" + string.Join("\n", rows) + "\n" + string.Join(" ", expected.Select(m => $"{m.from}{m.to}:{m.potencial}:{m.solution?.count}")) + "\n" + string.Join(" ", found.Select(m => $"{m.from}{m.to}:{m.potencial}"));
            Assert.True(expected.Count == found.Count, $"{board}\n{expected.Count} moves expected, {found.Count} found");
            for (int i = 0; i < expected.Count; i++)
            {
                SessionAssistant.Move e = expected[i], f = found[i];
                Assert.True((e.from, e.to, e.potencial) == (f.from, f.to, f.potencial), $"{board}\nmove {i}: {e.from}→{e.to} {e.potencial} expected, {f.from}→{f.to} {f.potencial} found");
                Assert.Equal(e.solution == null, f.solution == null);
                if (e.solution is not { } es || f.solution is not { } fs) continue;
                Assert.Equal((es.count, es.potential, es.id, es.x, es.y, es.h, es.v, es.b, es.q), (fs.count, fs.potential, fs.id, fs.x, fs.y, fs.h, fs.v, fs.b, fs.q));
                Assert.Equal(es.chips, fs.chips);
            }
        }
    }
}
