/*
 * Checks the rules a profile applies in memory: the difficulty counter, stars and scores, items,
 * level names, stages and the terms. Profiles are built directly and no game is booted. What a
 * rule needs from outside, such as star thresholds or the session's level, is supplied through
 * `ProfileSeams`. Those seams are static, so a test sets the ones it needs and the fixture resets
 * them when it is disposed.
 */
using Gummora.Profile;

namespace Gummora.Tests.Profile;

public class UserProfileTests : ProfileFixture
{
    // add = moves left after a win (AddMovesPoint), sub = a loss step (SubMovesPoint(false)), max = SubMovesPoint(true).
    [Theory]
    [InlineData(15, 70, "add", 3, 75)]
    [InlineData(15, -25, "add", 1, -11)]
    [InlineData(15, 0, "add", 200000000, 75)]
    [InlineData(15, 10, "sub", 0, -15)]
    [InlineData(15, -10, "sub", 0, -25)]
    [InlineData(15, 60, "max", 0, -25)]
    [InlineData(10, 70, "add", 3, 70)]
    [InlineData(10, 10, "sub", 0, 10)]
    [InlineData(10, 10, "max", 0, 10)]
    public void The_difficulty_counter_moves_within_its_bounds_above_level_10(int level, int start, string op, int moves, int expected)
    {
        // The counter stays between -25 and 75. A loss step takes 25, so 10 becomes -15 and -10
        // stops at -25, while the max variant goes to -25 at once. 200000000 moves end at 75 and
        // do not wrap round to a negative number. At level 10 each call leaves the counter as it
        // was.
        var p = new UserProfile { current_level = level, movesPoint = start };

        if (op == "add") p.AddMovesPoint(moves);
        else p.SubMovesPoint(op == "max");

        Assert.Equal(expected, p.movesPoint);
    }

    [Theory]
    [InlineData(11, -25, 1)]
    [InlineData(11, -24, 0)]
    [InlineData(11, 24, 0)]
    [InlineData(11, 25, -1)]
    [InlineData(11, 49, -1)]
    [InlineData(11, 50, -2)]
    [InlineData(11, 74, -2)]
    [InlineData(11, 75, -3)]
    [InlineData(10, 75, 0)]
    [InlineData(10, -25, 0)]
    public void Control_moves_follow_the_counter_in_steps_of_25(int level, int movesPoint, int expected)
    {
        // Only full steps count, on either side of zero: 24 and -24 both give 0, 49 gives -1 and
        // 50 gives -2. The sign is reversed, so a low counter gives a positive number.
        Assert.Equal(expected, new UserProfile { current_level = level, movesPoint = movesPoint }.GetControlMoves());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]    // exactly a threshold earns no star
    [InlineData(101, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 2)]
    [InlineData(300, 2)]
    [InlineData(301, 3)]
    public void Stars_are_earned_strictly_above_each_threshold(int score, int expected)
    {
        // Null means the level is not in the table. `SetStars` returns whether it found the level,
        // so a score of 0 still gives true, with 0 stars stored.
        ProfileSeams.levelStars = level => level == 4 ? new StarThresholds(100, 200, 300) : null;
        var p = new UserProfile();

        Assert.True(p.SetStars(4, score));
        Assert.Equal(expected, p.stars[4]);
    }

    [Fact]
    public void A_level_missing_from_the_level_table_gets_no_stars()
    {
        var p = new UserProfile();
        p.stars[9] = 2;

        // No thresholds are set up, so the call returns false and changes nothing: the 2 stars of
        // level 9 stay, and level 10 gets no entry.
        Assert.False(p.SetStars(9, 5000));
        Assert.Equal(2, p.stars[9]);
        Assert.False(p.SetStars(10, 5000));
        Assert.False(p.stars.ContainsKey(10));
    }

    [Fact]
    public void The_best_score_is_kept_unless_forced_and_the_stars_follow_it()
    {
        ProfileSeams.levelStars = _ => new StarThresholds(100, 200, 300);
        var p = new UserProfile();

        // 250 lies above 200 but not above 300, which makes 2 stars.
        p.SetScore(3, 250, force: false);
        Assert.Equal((250, 2), (p.GetScore(3), p.GetStars(3)));

        // A worse replay keeps the best score and its stars.
        p.SetScore(3, 120, force: false);
        Assert.Equal((250, 2), (p.GetScore(3), p.GetStars(3)));

        // Forcing replaces the best score even with a lower one, and the stars drop with it: 120
        // passes only the first threshold.
        p.SetScore(3, 120, force: true);
        Assert.Equal((120, 1), (p.GetScore(3), p.GetStars(3)));

        Assert.Equal(0, p.GetScore(99));
    }

    [Fact]
    public void Stars_of_a_stored_score_without_stars_are_worked_out_when_asked()
    {
        var p = new UserProfile();
        p.score[5] = 350;
        p.score[6] = 350;

        Assert.Equal(0, p.GetStars(5)); // no level table yet: nothing to work them out from
        // The 0 given above was not remembered, or the same question could not give 3 now.
        ProfileSeams.levelStars = level => level == 5 ? new StarThresholds(100, 200, 300) : null;

        Assert.Equal(3, p.GetStars(5));
        Assert.Equal(3, p.stars[5]);
        // Level 6 has a score but no thresholds, and level 7 has neither, so both give 0.
        Assert.Equal(0, p.GetStars(6));
        Assert.Equal(0, p.GetStars(7));
    }

    [Fact]
    public void Reading_a_missing_item_adds_it_with_zero_and_setting_does_not_clamp()
    {
        // The indexer changes the map even when it only reads, so code that must not add items
        // should ask `inventory` directly. A negative count stays as set in memory; it is raised
        // to 0 only when read from a save.
        var p = new UserProfile();

        Assert.Equal(0, p["hammer"]);
        Assert.True(p.inventory.ContainsKey("hammer"));
        p["coins"] = -3;
        Assert.Equal(-3, p["coins"]);
    }

    [Theory]
    [InlineData(7, null, "level_0007")]
    [InlineData(12345, null, "level_12345")]
    [InlineData(7, 31, "level_0031")]
    public void The_current_level_string_prefers_the_level_loaded_in_the_session(int current, int? session, string expected)
    {
        // Null means no level is loaded in the session, and the profile's own level is used. The
        // number is padded to four digits but never cut, so 12345 keeps all five.
        ProfileSeams.sessionLevel = () => session;

        Assert.Equal(expected, new UserProfile { current_level = current }.GetCurrentLevelString());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(61, 2)]
    public void The_current_stage_holds_thirty_levels(int level, int stage)
    {
        // Stages count from 0 and levels from 1, so level 30 still belongs to stage 0 and level 31
        // opens stage 1.
        Assert.Equal(stage, new UserProfile { current_level = level }.CurrentStage);
    }

    [Fact]
    public void Agreeing_to_the_terms_takes_the_remote_version_and_is_tracked()
    {
        // Collects each tracked event, so `Assert.Single` below fails if agreeing sends none or
        // more than one.
        var events = new List<(string, string[])>();
        ProfileSeams.termsVersion = () => 4;
        ProfileSeams.trackEvent = (name, values) => events.Add((name, values));
        var p = new UserProfile();

        p.AgreeTerms();

        Assert.Equal(4, p.agree_terms_version);
        var (eventName, args) = Assert.Single(events);
        Assert.Equal("c_agreement", eventName);
        Assert.Equal(new[] { "accept" }, args);
    }
}
