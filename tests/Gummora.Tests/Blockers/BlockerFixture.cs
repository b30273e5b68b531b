using Gummora.Blockers;
using Gummora.Board;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Tests.Blockers;

/// <summary>
/// A board with the real blocker templates, and the hits the match engine and the bombs make:
/// each call is one event of the session.
/// </summary>
public abstract class BlockerFixture : Board.BoardFixture
{
    /// <summary>Every goal these kinds serve, so construction places every layer and jam.</summary>
    protected const FieldTarget AllGoals = FieldTarget.Block | FieldTarget.Biscuit | FieldTarget.Glass | FieldTarget.Jam
        | FieldTarget.Chocolate | FieldTarget.Candle | FieldTarget.Bag | FieldTarget.Weed | FieldTarget.Lollipop;

    protected BlockerFixture()
    {
        foreach (var template in BlockerTemplates.All(BlockerCatalog.Load(ContentPaths.DefaultRoot)))
            content.content[template.name] = template;
    }

    /// <summary>A picture built with every goal on; <paramref name="adjust"/> edits the level first.</summary>
    protected LevelProfile BuildWith(string[] rows, Action<LevelProfile>? adjust = null)
    {
        var level = Picture(rows);
        level.target = AllGoals;
        adjust?.Invoke(level);
        Build(level);
        return level;
    }

    /// <summary>One match over the cells, hit the way the match engine hits.</summary>
    protected void Match(params (int x, int y)[] cells)
    {
        session.EventCounter();
        foreach (var (x, y) in cells)
        {
            var c = new int2(x, y);
            var slot = At(x, y);
            if (slot.block == null) board.BlockCrush(c, 1, false);
            slot.chip?.DestroyChip();
            if (slot.biscuit != null) board.BiscuitCrush(c);
        }
    }

    /// <summary>One ray over the cells: forced hits on each cell and its chip.</summary>
    protected void Ray(params (int x, int y)[] cells)
    {
        session.EventCounter();
        foreach (var (x, y) in cells)
        {
            var c = new int2(x, y);
            board.BlockCrush(c, 0, true);
            At(x, y).chip?.DestroyChip();
            board.BiscuitCrush(c);
        }
    }

    /// <summary>A player move: the move counter the growth passes compare with.</summary>
    protected void Move() => session.swapEvent++;

    protected static T BlockAt<T>(int x, int y) where T : IBlock => Assert.IsType<T>(At(x, y).block);
}
