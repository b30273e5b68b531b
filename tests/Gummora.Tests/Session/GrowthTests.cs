/*
 * Checks that weed spreads by one cell per move, except after a move that crushed some.
 */
using Gummora.Blockers;
using Gummora.Levels;
using Gummora.Tests.Board;

namespace Gummora.Tests.Session;

public sealed class GrowthTests : GameSessionFixture
{
    [Fact]
    public void Weed_grows_once_after_each_move_that_leaves_it_alone_and_not_after_one_that_hits_it()
    {
        var level = BoardPicture.Parse(new[] { "0 1 2 3", "1 2 3 0", "0 0 1 2", "w 3 0 1" });
        level.limit = 10;
        level.target = FieldTarget.Score;
        // Far out of reach, so the level is not won during the test.
        level.firstStarScore = 100000;
        Start(level);
        loop.RunSeconds(1.5f);
        Assert.Single(Weed.all);

        Move(0);
        loop.RunSeconds(1f);
        Assert.Equal(2, Weed.all.Count);

        // A move that destroyed a weed moves the crush mark to its own event: nothing grows.
        Move(0);
        // Must follow Move, which raises swapEvent; set earlier, the mark would name the previous
        // move.
        Weed.lastWeedCrush = session.swapEvent;
        loop.RunSeconds(1f);
        Assert.Equal(2, Weed.all.Count);

        // This move's event is past the mark, so growth resumes.
        Move(0);
        loop.RunSeconds(1f);
        Assert.Equal(3, Weed.all.Count);
    }
}
