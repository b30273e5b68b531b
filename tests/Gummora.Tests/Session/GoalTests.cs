/*
 * Checks how a session is reset for a level, when colour and score goals count as met, and what
 * the goal items and score bar show. Most tests start a small level, write the score or the goal
 * counters directly instead of playing, and run the loop so that the goal routine and the
 * interface notice. The Reset tests read their limits from LevelProfile.main, which has to be set
 * before the call.
 */
using Gummora.Board;
using Gummora.Levels;
using Gummora.Session;
using Xunit;

namespace Gummora.Tests.Session;

public sealed class GoalTests : GameSessionFixture
{
    [Fact]
    public void Reset_puts_every_counter_and_flag_back()
    {
        Start(Level(limit: 4));
        // Each value set here differs from its reset value, so a member that Reset skipped would
        // show up below.
        session.score = 700;
        session.stars = 2;
        session.eventCount = session.swapEvent = session.matchCount = 9;
        session.extraVideoDone = session.extraBoosterDone = session.outOfLimit = session.wait = session.isBurstTime = true;
        session.targetRoutineIsOver = session.limitationRoutineIsOver = true;
        session.extraMoveCount = 3;
        session.bombsCount = 12;
        session.remainMoves = 5;
        session.iteraction = false;
        session.countOfEachTargetCount[2] = 4;
        session.useBooster = BOOSTER_USE.BOOSTER;

        // A limit of 17 instead of the started level's 4 shows that movesCount is taken from the
        // current main level.
        LevelProfile.main = Level(limitation: Limitation.Moves, limit: 17);
        SessionAssistant.Reset();

        Assert.Equal((0, 0, 0, 0, 0), (session.score, session.stars, session.eventCount, session.swapEvent, session.matchCount));
        // extraMoveCount goes back to 1, not to 0 like the other counters.
        Assert.Equal((1, 0f, 0, 17), (session.extraMoveCount, session.bombsCount, session.remainMoves, session.movesCount));
        Assert.False(session.extraVideoDone || session.extraBoosterDone || session.outOfLimit || session.wait || session.isBurstTime);
        Assert.False(session.targetRoutineIsOver || session.limitationRoutineIsOver || session.isPlaying);
        Assert.True(session.iteraction && session.firstChipGeneration);
        Assert.All(session.countOfEachTargetCount, c => Assert.Equal(0, c));
        Assert.Empty(session.reachedTheTargets);
        Assert.Equal(BOOSTER_USE.NOTUSED, session.useBooster);
    }

    [Theory]
    [InlineData(60, 90, 60f)] // a non-zero tournament time rules every timed level
    [InlineData(0, 90, 90f)]
    public void Reset_gives_a_timed_level_its_seconds(int tournament, int limit, float expected)
    {
        // These parameters are shared, so both rows set the value, the zero one included.
        ProjectParameters.main.tournament_timeleft = tournament;
        LevelProfile.main = Level(limitation: Limitation.Time, limit: limit);
        SessionAssistant.Reset();
        Assert.Equal(expected, session.timeLeft);
    }

    [Fact]
    public void Colour_goals_follow_the_level_rotation_and_are_met_when_all_are_collected()
    {
        var level = Level(number: 2, limit: 10, target: FieldTarget.Color);
        // Three of level colour 0 and two of colour 2 land on chip colours 1 and 3 once turned.
        level.countOfEachTargetCount = new[] { 3, 0, 2, 0, 0, 0 };
        Start(level);

        // Level 2 turns level colour k into chip colour k + 1.
        Assert.Equal(new[] { 0, 3, 0, 2, 0, 0 }, session.countOfEachTargetCount);
        Assert.True(host.ui.panels.Single(p => p.name == "Field").GetVisible());
        Assert.NotNull(TargetMission.GetTargetItem("Orange"));
        Assert.NotNull(TargetMission.GetTargetItem("Green"));
        Assert.Null(TargetMission.GetTargetItem("Red"));

        // One goal is done but colour 3 still needs two, so the level must not be won yet.
        session.countOfEachTargetCount[1] = 0;
        loop.RunSeconds(1);
        Assert.False(session.CheckReachedTheTarget());
        session.countOfEachTargetCount[3] = -1; // a counter below zero counts as collected
        RunUntilPage("YouWin");
        Assert.True(session.reachedTheTargets[FieldTarget.Color]);
    }

    [Fact]
    public void A_goal_item_counts_down_and_checks_when_done()
    {
        var level = Level(limit: 10, target: FieldTarget.Color);
        // Level 1 turns no colours, so index 0 stays "Red". The second goal stays open, which
        // keeps the level from being won while the first item is watched.
        level.countOfEachTargetCount = new[] { 3, 1, 0, 0, 0, 0 };
        Start(level);
        var item = TargetMission.GetTargetItem("Red")!.gameObject.GetComponent<TargetMission>()!;
        Assert.Equal("3", item.label!.text);
        Assert.False(item.check!.activeSelf);

        session.countOfEachTargetCount[0] = 0;
        loop.RunSeconds(0.4f);
        Assert.True(item.check.activeSelf);
    }

    [Fact]
    public void A_score_goal_is_met_at_the_first_star_and_its_item_shows_score_over_goal()
    {
        Start(Level(limit: 10));
        // One point short of the first star at 1000.
        session.score = 999;
        loop.RunSeconds(1);
        Assert.False(session.reachedTheTargets[FieldTarget.Score]);
        var item = TargetMission.GetTargetItem("Score")!.gameObject.GetComponent<TargetMission>()!;
        Assert.Equal("999/1,000", item.label!.text);

        session.score = 1000;
        loop.RunSeconds(0.5f);
        Assert.True(session.targetRoutineIsOver);
        Assert.True(session.reachedTheTargets[FieldTarget.Score]);
    }

    [Fact]
    public void A_level_without_goals_is_never_met()
    {
        // 5000 points pass even the third star at 3000, yet stars do not win a level that has no
        // goal.
        Start(Level(limit: 10, target: FieldTarget.None));
        session.score = 5000;
        loop.RunSeconds(1);
        Assert.False(session.CheckReachedTheTarget());
        Assert.False(session.targetRoutineIsOver);
    }

    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2000, 2)] // a score exactly at a threshold shows that star
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    [InlineData(9000, 3)]
    public void The_score_bar_shows_a_star_once_the_score_reaches_its_threshold(int score, int stars)
    {
        var got = new List<Gummora.Shell.Screens.StarType>();
        // Attached before the level starts, so no star can be missed.
        Gummora.Shell.Screens.ScoreBar.onStarGet += got.Add;
        // With no goal the level cannot be won while the bar is still filling.
        Start(Level(limit: 10, target: FieldTarget.None));
        session.score = score;
        // At that rate a full bar takes about 3.4 seconds, so five are enough for the highest
        // scores.
        loop.RunSeconds(5); // the bar fills 30 % of the way a second
        Assert.Equal(stars, session.stars);
        // Each star is announced once and in rising order: a score of 2000 gives StarType 0, then
        // 1.
        Assert.Equal(Enumerable.Range(0, stars).Select(i => (Gummora.Shell.Screens.StarType)i), got);
    }
}
