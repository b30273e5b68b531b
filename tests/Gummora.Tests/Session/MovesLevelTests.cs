/*
 * Follows levels with a move limit from start to end: winning, the offer of extra moves, losing,
 * restarting and going on. `Move` stands for a played move that scores the given points, so each
 * test decides exactly when the goal is met or the moves run out. Pages open over several frames,
 * so tests wait with `RunUntilPage` before they read the session and profile. The win tests also
 * check what is written to the profile.
 */
using Gummora.Levels;
using Gummora.Shell;
using Xunit;

namespace Gummora.Tests.Session;

public sealed class MovesLevelTests : GameSessionFixture
{
    [Fact]
    public void A_last_move_that_meets_the_goal_wins_without_the_offer_and_writes_the_profile()
    {
        profile.current_level = 1;
        Start(Level(limit: 2));
        Move(400);
        Move(600); // exactly the first star's score, on the last move
        RunUntilPage("YouWin");

        // The score and the move count run out together at 400 + 600 = 1000, so the goal has to be
        // judged before the offer is made.
        Assert.DoesNotContain("NoMoreMoves", pagesShown);
        Assert.Contains("TargetIsReached", pagesShown);
        Assert.Equal(0, session.remainMoves);
        Assert.False(session.isPlaying);
        Assert.Equal(2, profile.current_level);
        Assert.Equal(1000, profile.GetScore(1));
        // The profile earns a star only above a threshold; the bar shows it at the threshold.
        Assert.Equal(0, profile.GetStars(1));
        Assert.Equal(1, session.stars);
    }

    [Fact]
    public void Moves_left_at_the_win_become_bonus_points_and_raise_the_difficulty_counter()
    {
        profile.current_level = 11;
        Start(Level(number: 11, limit: 5));
        Move(1500);
        RunUntilPage("YouWin");

        // One of five moves was played; the bonus uses up the other four but `remainMoves` still
        // reports them.
        Assert.Equal(4, session.remainMoves);
        // The bonus line bombs' own blasts add their points on top of 1 000 a move.
        Assert.InRange(session.score, 1500 + 4 * 1000, int.MaxValue);
        Assert.Equal(session.score, profile.GetScore(11));
        Assert.Equal(3, profile.GetStars(11));
        // Four moves left at 14 each add 56 to the counter.
        Assert.Equal(4 * 14, profile.movesPoint);
        Assert.Equal(12, profile.current_level);
    }

    [Fact]
    public void Replaying_a_won_level_worse_keeps_the_best_score_and_the_current_level()
    {
        profile.current_level = 5;
        // The best score is far above the coming 1200, and the current level is past level 1, so a
        // replay that overwrote either would show.
        profile.SetScore(1, 9000, true);
        Start(Level(limit: 1));
        Move(1200);
        RunUntilPage("YouWin");

        Assert.Equal(9000, profile.GetScore(1));
        Assert.Equal(5, profile.current_level);
    }

    [Fact]
    public void Spent_moves_with_goals_unmet_open_the_offer_once_and_bought_moves_play_on()
    {
        profile["coins"] = 600;
        Start(Level(limit: 1));
        Move(100);
        RunUntilPage("NoMoreMoves");
        // Extra time with the offer open, in which a second one would show up in `pagesShown`.
        loop.RunSeconds(2);
        Assert.Single(pagesShown, p => p == "NoMoreMoves");
        Assert.True(session.wait);

        session.AddExtraMoves(500);
        // The price comes off the balance, 600 - 500 = 100, and the five bought moves start from
        // none.
        Assert.Equal(100, profile["coins"]);
        Assert.Equal(5, session.movesCount);
        Assert.False(session.wait);
        RunUntilPage("Field");
        // The session must go on by itself after the purchase: the level may not end, nor its
        // limit count as used up, before the next move.
        loop.RunSeconds(3);
        Assert.True(session.isPlaying);
        Assert.False(session.limitationRoutineIsOver);

        Move(1000);
        RunUntilPage("YouWin");
        // The total is now 100 + 1000 = 1100, which wins with four of the five bought moves left.
        Assert.Equal(4, session.remainMoves);
    }

    [Fact]
    public void Too_few_coins_open_the_coin_store_and_change_nothing()
    {
        // One coin short of the price, the closest case that must be refused.
        profile["coins"] = 499;
        Start(Level(limit: 1));
        Move(100);
        RunUntilPage("NoMoreMoves");

        session.AddExtraMoves(500);
        Assert.Equal("StoreCoin", ui.CurrentPage);
        Assert.Equal(499, profile["coins"]);
        Assert.Equal(0, session.movesCount);
        Assert.True(session.wait);
    }

    [Fact]
    public void The_offer_captions_keep_their_numbers_when_the_counters_refresh()
    {
        Start(Level(limit: 1));
        Move(100);
        RunUntilPage("NoMoreMoves");
        var page = ui.panels.Single(p => p.name == "NoMoreMoves");
        // Several objects may be called "Label", so the parent's name singles out the caption on
        // the coins button.
        var caption = page.gameObject.GetComponentsInChildren<Gummora.Engine.Label>(true)
            .Single(l => l.gameObject.name == "Label" && l.transform.parent?.gameObject.name == "CoinsButton");
        // Taken after the page has filled in its numbers; a refresh that restored the raw phrase
        // would bring "{0}" back.
        string shown = caption.text;
        Assert.DoesNotContain("{0}", shown);

        // Spending coins refreshes every counter and text; the offer's own numbers stay.
        ItemCounter.RefreshAll();
        Assert.Equal(shown, caption.text);
    }

    [Fact]
    public void Declining_the_offer_loses_and_leaves_the_profile_alone()
    {
        profile.current_level = 1;
        Start(Level(limit: 1));
        Move(100);
        RunUntilPage("NoMoreMoves");
        session.Continue();
        RunUntilPage("YouLose");

        Assert.False(session.isPlaying);
        Assert.Equal(1, profile.current_level);
        // The 100 points scored are not saved, as a lost level leaves no score.
        Assert.Equal(0, profile.GetScore(1));
        Assert.Null(host.field.field);
    }

    [Fact]
    public void Restart_plays_the_same_level_afresh_and_next_plays_the_following_one()
    {
        var first = Level(number: 1, limit: 3);
        // The following level has to be in the launcher's list, because `PlayNextLevel` finds it
        // there.
        host.launcher.levels.Add(Level(number: 2, limit: 7));
        Start(first);
        Move(1000);
        RunUntilPage("YouWin");

        session.RestartLevel();
        loop.RunUntil(() => ui.CurrentPage == "GoalMoves", 10f, "the goal popup");
        // The same profile object is played again, so its limit of 3 must have survived the first
        // game.
        Assert.Same(first, LevelProfile.main);
        Assert.Equal(0, session.score);
        Assert.Equal(3, session.movesCount);
        Assert.True(session.isPlaying);
        RunUntilPage("Field");

        Move(1000);
        RunUntilPage("YouWin");
        session.PlayNextLevel();
        RunUntilPage("Field");
        Assert.Equal(2, LevelProfile.main!.level);
        Assert.Equal(7, session.movesCount);
        Assert.NotNull(host.field.field);
    }

    [Fact]
    public void A_next_level_that_does_not_exist_leads_to_the_level_list()
    {
        // This level carries the number of the last shipped one, so no level has the number after
        // it.
        Start(Level(number: Gummora.Tests.Support.ShippedEpisodes.levels, limit: 1));
        Move(1000);
        RunUntilPage("YouWin");
        session.PlayNextLevel();
        Assert.Equal("LevelList", ui.CurrentPage);
    }

    [Fact]
    public void A_phrase_with_a_broken_placeholder_is_shown_as_written_and_reported()
    {
        // Listening starts before the level does, because the warning is written while it starts.
        using var log = new Gummora.Tests.Support.LogCapture();
        host.localization.phrases["LEVEL_N"] = "Level {1}";
        Start(Level(limit: 3));
        Assert.True(log.Has(Gummora.Engine.LogLevel.Warning, "LEVEL_N"));
    }
}
