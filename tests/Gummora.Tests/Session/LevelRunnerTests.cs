/*
 * Plays whole levels through `LevelRunner` with a tiny scripted bot and checks the reported
 * outcome: won, lost, repeatable, or cut off at the frame limit. The bot changes the score and
 * move counters directly instead of swapping chips, so the expected results follow from the limit
 * and the first star's score alone.
 */
using Gummora.Levels;
using Gummora.Session;
using Gummora.Tests.Board;
using Xunit;

namespace Gummora.Tests.Session;

public sealed class LevelRunnerTests
{
    static LevelProfile Level(int limit, int firstStar)
    {
        // One possible swap and no ready match: the board stays as it is while the stand-in plays.
        var level = BoardPicture.Parse(new[] { "0 1 2", "1 2 0", "0 0 1" });
        level.limit = limit;
        level.target = FieldTarget.Score;
        level.firstStarScore = firstStar;
        level.secondStarScore = firstStar * 2;
        level.thirdStarScore = firstStar * 3;
        return level;
    }

    /// <summary>A stand-in bot: every move spends a move and scores 500.</summary>
    static void Scorer(SessionAssistant s)
    {
        // The bot may be called again with no moves left, and must not spend below zero then.
        if (s.movesCount < 1) return;
        s.score += 500;
        s.ReduceMovesByUser(1);
        s.swapEvent++;
    }

    [Fact]
    public void A_level_played_to_its_goal_is_won_with_its_moves_left_and_stars()
    {
        var outcome = LevelRunner.Play(Level(limit: 10, firstStar: 2000), seed: 7, Scorer);

        Assert.True(outcome.finished);
        Assert.True(outcome.won);
        // Four moves of 500 reach 2000, so 10 - 4 = 6 are left.
        Assert.Equal(6, outcome.movesLeft);
        // The bonus line bombs' own blasts add their points on top of 1 000 a move.
        Assert.InRange(outcome.score, 2000 + 6 * 1000, int.MaxValue);
        // The bonus lifts the score to at least 8000, past the third star at 3 * 2000 = 6000.
        Assert.Equal(3, outcome.stars);
        Assert.Equal(0, outcome.shuffles);
        Assert.InRange(outcome.frames, 1, 60 * 60);
    }

    [Fact]
    public void A_level_out_of_reach_is_lost_after_the_offer_is_refused()
    {
        var outcome = LevelRunner.Play(Level(limit: 3, firstStar: 5000), seed: 7, Scorer);

        Assert.True(outcome.finished);
        Assert.False(outcome.won);
        // Three moves of 500 give 1500, short of the 5000 for the first star.
        Assert.Equal((1500, 0, 0), (outcome.score, outcome.stars, outcome.movesLeft));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var a = LevelRunner.Play(Level(limit: 6, firstStar: 1000), seed: 3, Scorer);
        var b = LevelRunner.Play(Level(limit: 6, firstStar: 1000), seed: 3, Scorer);
        Assert.Equal(a, b);
    }

    [Fact]
    public void A_bot_that_never_moves_leaves_the_level_unfinished_at_the_frame_limit()
    {
        var outcome = LevelRunner.Play(Level(limit: 3, firstStar: 1000), seed: 1, _ => { }, maxFrames: 600);
        Assert.False(outcome.finished);
        // The bot does nothing, so only `maxFrames` can end the run, and the count stops exactly
        // there.
        Assert.Equal(600, outcome.frames);
    }
}
