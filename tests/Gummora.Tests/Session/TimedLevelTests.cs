/*
 * Follows the clock of timed levels: when it runs, how it ends a level, what the remaining seconds
 * are worth and how an item extends it. Each test sets tournament_timeleft before its level
 * starts, because that value decides the clock's starting time. The tests then step the loop to a
 * page or a time and read timeLeft, the score and the banner.
 */
using Gummora.Board;
using Gummora.Levels;
using Xunit;

namespace Gummora.Tests.Session;

public sealed class TimedLevelTests : GameSessionFixture
{
    [Fact]
    public void The_clock_runs_only_on_the_board_page()
    {
        // At 0 the level's own limit stands, so the clock starts at 40.
        ProjectParameters.main.tournament_timeleft = 0;
        host.launcher.StartLevel(Level(limitation: Limitation.Time, limit: 40));
        loop.RunUntil(() => ui.CurrentPage == "GoalTime", 10f, "the goal popup");
        loop.RunSeconds(1.5f);
        // A second and a half on the goal popup has cost nothing.
        Assert.Equal(40, session.timeLeft);

        RunUntilPage("Field");
        loop.RunSeconds(5);
        float onBoard = session.timeLeft;
        // Five seconds on the board take 40 down to about 35; the range leaves room for the frames
        // around the page change.
        Assert.InRange(onBoard, 34, 36);

        ui.ShowPage("Pause");
        loop.RunSeconds(5);
        Assert.Equal(onBoard, session.timeLeft);
    }

    [Fact]
    public void A_timed_level_lasts_the_configured_time_and_always_ends_won_with_its_score()
    {
        profile.current_level = 1;
        // A value above 0 replaces the level's limit: the clock starts at 20, not at 90.
        ProjectParameters.main.tournament_timeleft = 20;
        Start(Level(limitation: Limitation.Time, limit: 90, target: FieldTarget.Score));
        Assert.InRange(session.timeLeft, 19, 20);
        session.score = 300; // below the goal: a timed level's result is its score

        RunUntilPage("TargetIsReached", 40f);
        Assert.Equal(("Time's Up!", "Special candies left still go off!"), Banner());
        RunUntilPage("YouWin", 40f);
        Assert.Equal(0, session.timeLeft);
        Assert.Equal(300, profile.GetScore(1));
        Assert.Equal(1, profile.current_level);
        Assert.True(sound.sounds.Count(s => s.clip == "TimeWarrning.1") >= 10);
    }

    [Fact]
    public void Seconds_left_at_the_goal_become_a_bomb_for_every_three()
    {
        ProjectParameters.main.tournament_timeleft = 0;
        Start(Level(limitation: Limitation.Time, limit: 60, target: FieldTarget.Score));
        // The wait ends on the first frame at or below 50, so the goal is met with just under or
        // exactly 50 seconds left.
        loop.RunUntil(() => session.timeLeft <= 50, 20f, "ten seconds to pass");
        session.score = 1000;
        RunUntilPage("TargetIsReached");
        Assert.Equal(("Goal Reached!", "Every 3 seconds left become a bonus!"), Banner());
        // The division by three rounds up: 50 / 3 and 49 / 3 both give 17 bombs, so the score is
        // at least 1000 + 17000 = 18000.
        RunUntilPage("YouWin", 30f);
        // 50 or 49 seconds left when the goal was met: 17 bombs of 1 000 points each.
        // The bonus bombs' own blasts add their points on top of 1 000 a bomb.
        Assert.InRange(session.score, 1000 + 17 * 1000, int.MaxValue);
        Assert.Equal(0, session.timeLeft);
    }

    /// <summary>The title and the line of the banner between the level's end and its bonus.</summary>
    (string, string) Banner()
    {
        // Single throws when the panel has no label of a name or has two, so a renamed label fails
        // here and not as a wrong text.
        var labels = Panel("TargetIsReached").gameObject.GetComponentsInChildren<Gummora.Engine.Label>();
        return (labels.Single(l => l.gameObject.name == "Title").text, labels.Single(l => l.gameObject.name == "Text").text);
    }

    [Fact]
    public void A_time_item_adds_fifteen_seconds()
    {
        ProjectParameters.main.tournament_timeleft = 0;
        profile["time"] = 1;
        Start(Level(limitation: Limitation.Time, limit: 30));
        float before = session.timeLeft;
        session.AddExtraTime();
        // No frame runs between reading the clock and using the item, so the sum is exact.
        Assert.Equal(before + 15, session.timeLeft);
        Assert.Equal(0, profile["time"]);
        // The only item is spent, so this call adds no time.
        session.AddExtraTime();
        Assert.Equal(before + 15, session.timeLeft);
    }
}
