/*
 * Lets the AutoPlayer component play ten moves on the example board, then checks from the session
 * counters that they were real, scoring swaps.
 */
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Session;

public class AutoPlayerTests : GameFixture
{
    [Fact]
    public void The_bot_plays_only_swaps_that_match_and_the_board_keeps_going()
    {
        Assert.True(LevelFile.TryRead(Path.Combine(AppContext.BaseDirectory, "docs", "examples", "board.json"), out var level, out string error), error);
        loop.RunFrames(1);
        host.field.PlayBoard(level!);
        loop.RunUntil(() => host.ui.CurrentPage == "Field", 5f, "the board page");
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();

        // movesCount counts down from the limit, so ten below it means ten moves spent.
        loop.RunUntil(() => host.session.movesCount <= level!.limit - 10, 120f, "ten moves by the bot");

        var session = host.session;
        Assert.Equal(10, session.swapEvent);
        // The bot may already have asked for an eleventh move when the loop stops.
        Assert.InRange(bot.movesRequested, 10, 11);
        Assert.True(session.score >= 10 * 100, $"score {session.score}");
        Assert.Equal(level!.limit - 10, session.movesCount);
    }
}
