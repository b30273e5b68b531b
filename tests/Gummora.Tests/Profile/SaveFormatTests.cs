/*
 * Holds the save format in place from both sides: some tests write a profile and compare the exact
 * texts, others put texts in the store and check what they read as. Reading is not a plain reverse
 * of writing. It can raise the level, lower `movesPoint`, add score entries and clamp counts, so
 * the profiles used for round trips are chosen with those rules in mind. `ProfilePrinter.Describe`
 * turns two profiles into texts that can be compared whole.
 */
using Gummora.Economy;
using Gummora.Profile;

namespace Gummora.Tests.Profile;

/// <summary>The device save: the keys and texts a profile becomes, and what each stored text reads as.</summary>
public class SaveFormatTests : ProfileFixture
{
    /// <summary>
    /// Gives a new object on each call, so a test may change its copy. The values survive reading
    /// unchanged: level 14 has no score, so it does not move to 15, and the scores for 0 and -1,
    /// which reading would add, are already there.
    /// </summary>
    static UserProfile FullProfile()
    {
        var p = new UserProfile
        {
            current_level = 14,
            movesPoint = 42,
            agree_terms_version = 3,
            week_reward_count = 6,
            next_pause_time_ads = new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Local),
            daily_raward = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local),
            hourly_reward = new DateTime(2026, 3, 20, 16, 30, 0, DateTimeKind.Local),
            week_reward = new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Utc),
            install_date = "260101",
            name = "not saved",
            email = "not saved",
        };
        p.got_rewards["daily"] = new List<int> { 3, 0, 5 };
        p.got_rewards["hourly"] = new List<int> { 1 };
        p["coins"] = 1250;
        p["life"] = 4;
        // An item with count 0 is written like the others, not left out.
        p["hammer"] = 0;
        p["time"] = 2;
        p.achievements["use_booster"] = new AchievementsAssistant.AchievementKeeper(17, 1);
        p.achievements["quest_attendance"] = new AchievementsAssistant.AchievementKeeper(3, 0);
        p.achievements["quest_old"] = new AchievementsAssistant.AchievementKeeper(9, 2); // an id of an older build
        p.score[0] = 0;
        p.score[-1] = 0;
        p.score[1] = 5400;
        p.score[13] = 12000;
        p.stars[1] = 2;
        p.stars[13] = 3;
        return p;
    }

    [Fact]
    public void A_profile_is_written_as_these_keys_and_texts()
    {
        Write(FullProfile());

        // Dates are stored with their kind. `pf_next_pause_time_ads` and
        // `pf_week_reward_next_time` both hold 15 March 09:00, yet the local one is a negative
        // number and the UTC one a positive one. `pf_last_save` is 0 because the profile had never
        // been saved before this write.
        var expected = new Dictionary<string, string>
        {
            ["pf_current_level"] = "14",
            ["pf_movespoint"] = "42",
            ["pf_terms_gdpr"] = "3",
            ["pf_week_reward_count"] = "6",
            ["pf_last_save"] = "0",
            ["pf_next_pause_time_ads"] = "-8584280416854775808",
            ["pf_daily_reward"] = "-8584281172854775808",
            ["pf_hourly_reward"] = "-8584275826854775808",
            ["pf_week_reward_next_time"] = "5250777638427387904",
            ["pf_RateItTime"] = "0",
            ["pf_install_date"] = "260101",
            ["pf_achievement"] = """{"use_booster":[17,1],"quest_attendance":[3,0],"quest_old":[9,2]}""",
            ["pf_inventory"] = """{"coins":1250,"life":4,"hammer":0,"time":2}""",
            ["pf_score"] = """{"0":0,"-1":0,"1":5400,"13":12000}""",
            ["pf_stars"] = """{"1":2,"13":3}""",
            ["pf_got_rewards"] = """{"daily":[3,0,5],"hourly":[1]}""",
        };
        // Takes in all keys of the store, so a key too many fails as surely as a missing one. Both
        // sides are sorted, because the order of keys is not part of the format.
        Assert.Equal(expected.OrderBy(e => e.Key), store.Keys.ToDictionary(k => k, k => store.GetString(k)!).OrderBy(e => e.Key));
        Assert.Equal(1, store.saveCount);
    }

    [Fact]
    public void Every_field_and_map_reads_back_as_written()
    {
        var written = FullProfile();
        Write(written);
        Write(written); // the second save stores the first one's time, which is also the live value now

        var read = Read();

        Assert.Equal(ProfilePrinter.Describe(written), ProfilePrinter.Describe(read));
        // The clock has not moved since the saves, so the last save equals now, and no time away
        // lowers `movesPoint`.
        Assert.Equal(clock.Now, read.lastSave);
        Assert.Equal("", read.name);
    }

    [Fact]
    public void Empty_maps_leave_what_is_stored_under_their_keys()
    {
        store.SetString("pf_inventory", """{"coins":5}""");
        store.SetString("pf_got_rewards", """{"daily":[1]}""");

        // An empty map skips its key instead of writing an empty object. Texts already stored stay
        // as they were, and keys that were missing stay missing.
        Write(new UserProfile());

        Assert.Equal("""{"coins":5}""", store.GetString("pf_inventory"));
        Assert.Equal("""{"daily":[1]}""", store.GetString("pf_got_rewards"));
        Assert.False(store.HasKey("pf_score"));
        Assert.False(store.HasKey("pf_achievement"));
    }

    [Fact]
    public void A_fresh_install_reads_as_a_new_player()
    {
        var p = Read();

        Assert.Equal(1, p.current_level);
        Assert.Equal(0, p.movesPoint);
        Assert.Equal(0, p.agree_terms_version);
        Assert.Equal(0, p.week_reward_count);
        // Compares ticks and not whole dates, so the kind of an unset date plays no part.
        Assert.All(new[] { p.lastSave, p.next_pause_time_ads, p.daily_raward, p.hourly_reward, p.week_reward, p.rateit_time },
            d => Assert.Equal(0, d.Ticks));
        Assert.Equal("260314", p.install_date);
        Assert.Empty(p.got_rewards);
        Assert.Empty(p.inventory);
        Assert.Empty(p.achievements);
        Assert.Empty(p.score);
        Assert.Empty(p.stars);
        // A missing key is normal and leaves no log line; only a text that cannot be read does.
        Assert.Empty(log);
    }

    [Fact]
    public void Pf_last_save_holds_the_time_of_the_save_before()
    {
        var p = new UserProfile();
        Write(p);
        // A write stores the old `lastSave` first and only then sets the live one to now. The
        // first save therefore stores 0, and the second, three hours later, stores the time of the
        // first.
        Assert.Equal("0", store.GetString("pf_last_save"));
        var first = clock.Now;
        Assert.Equal(first, p.lastSave);

        clock.Advance(TimeSpan.FromHours(3));
        Write(p);

        Assert.Equal(DateTimeText.Format(first), store.GetString("pf_last_save"));
        Assert.Equal(clock.Now, p.lastSave);
    }

    /// <summary>
    /// The level is at least 1, and one is added when that same level has a score. Level 12 with a
    /// score for 12 gives 13, but with a score for 11 it stays 12. In the last row the level is
    /// missing, starts as 1, finds a score for 1 and becomes 2.
    /// </summary>
    [Theory]
    [InlineData("12", """{"12":5000}""", 13)]       // the best score of the current level opens the next
    [InlineData("12", """{"11":5000}""", 12)]
    [InlineData("0", null, 1)]
    [InlineData("many", null, 1)]                   // an integer that does not parse reads as 0, so level 1
    [InlineData(null, """{"1":10}""", 2)]
    public void The_current_level_reads_from_its_key_and_the_scores(string? level, string? scores, int expected)
    {
        if (level != null) store.SetString("pf_current_level", level);
        if (scores != null) store.SetString("pf_score", scores);

        Assert.Equal(expected, Read().current_level);
    }

    [Theory]
    [InlineData("""{"12":5000}""")]
    [InlineData("""{}""")]
    [InlineData("""{"0":7}""")]
    public void A_stored_score_map_always_gains_levels_0_and_minus_1(string scores)
    {
        // The key must exist for this to happen: without a stored map the scores read as empty,
        // while even `{}` gains both entries. A value already there is kept, as the 7 for level 0
        // shows.
        store.SetString("pf_score", scores);

        var score = Read().score;

        Assert.True(score.ContainsKey(0) && score.ContainsKey(-1));
        Assert.Equal(0, score[-1]);
        Assert.Equal(scores.Contains("\"0\":7") ? 7 : 0, score[0]);
    }

    [Fact]
    public void Integers_that_do_not_parse_read_as_zero_not_as_the_default()
    {
        // No part of such a text is used: `12.5` is not cut to 12, and 2147483648, one past the
        // largest int, does not wrap round.
        store.SetString("pf_movespoint", "12.5");
        store.SetString("pf_terms_gdpr", "");
        store.SetString("pf_week_reward_count", "2147483648");

        var p = Read();

        Assert.Equal(0, p.movesPoint);
        Assert.Equal(0, p.agree_terms_version);
        Assert.Equal(0, p.week_reward_count);
    }

    [Fact]
    public void Inventory_counts_are_never_negative_and_an_empty_id_is_dropped()
    {
        store.SetString("pf_inventory", """{"coins":-40,"":3,"hammer":2,"finger":1.6,"hand":"x"}""");

        var p = Read();

        // -40 is raised to 0 and 1.6 is rounded to 2. `hand` holds text instead of a number, so
        // that member alone is dropped and logged.
        Assert.Equal(new Dictionary<string, int> { ["coins"] = 0, ["hammer"] = 2, ["finger"] = 2 }, p.inventory);
        Assert.True(Logged("'pf_inventory' member 'hand'"));
    }

    [Fact]
    public void Achievement_and_reward_maps_keep_their_members_that_fit()
    {
        store.SetString("pf_achievement", """{"game_win":[4,1],"use_booster":[5],"quest_spin":"x","quest_old":[2,0,9]}""");
        store.SetString("pf_got_rewards", """{"daily":[2,0],"hourly":[],"weekly":[1.0]}""");

        var p = Read();

        // An entry needs two numbers: `[5]` is too short and dropped, while the third number of
        // `[2,0,9]` is ignored.
        Assert.Equal(new[] { ("game_win", 4, 1), ("quest_old", 2, 0) },
            p.achievements.Select(a => (a.Key, a.Value.count, a.Value.unlockLevel)));
        // An empty list is not kept, so `hourly` is gone, and `1.0` passes as a whole number, so
        // `weekly` stays.
        Assert.Equal(new[] { "daily", "weekly" }, p.got_rewards.Keys);
        Assert.Equal(new[] { 2, 0 }, p.got_rewards["daily"]);
        Assert.True(Logged("'pf_achievement' member 'use_booster'"));
        Assert.True(Logged("'pf_achievement' member 'quest_spin'"));
    }

    // One unreadable text costs only its own key: it reads as missing and the log names it.
    public static TheoryData<string, string, Action<UserProfile>> Corruptions => new()
    {
        { "pf_daily_reward", "tomorrow", p => p.daily_raward = default },
        { "pf_hourly_reward", "9223372036854775807", p => p.hourly_reward = default },
        // Never saved, at level 14: the rest rule eases the counter too.
        { "pf_last_save", "-1e5", p => { p.lastSave = default; p.movesPoint = 42 - 25; } },
        { "pf_inventory", """{"coins":""", p => p.inventory.Clear() },
        { "pf_score", "[1,2]", p => p.score.Clear() },
        { "pf_achievement", "null", p => p.achievements.Clear() },
    };

    /// <summary>
    /// The action turns the good profile into what should be read when the key is missing. For
    /// `pf_last_save` this also lowers the counter from 42 to 17, since an unset date lies far more
    /// than two days back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupt_text_for_one_key_leaves_the_other_keys_loaded(string key, string corrupt, Action<UserProfile> asMissing)
    {
        var good = FullProfile();
        Write(good);
        // The second write makes the stored last save equal to the live one; after a single write
        // the comparison would fail on that date in the other rows. The corrupt text has to go in
        // after both writes.
        Write(good);
        store.SetString(key, corrupt);

        var p = Read();

        // The log must name the key in quotes. The joined log is the message shown when the check
        // fails.
        Assert.True(Logged($"'{key}'"), string.Join("\n", log));
        asMissing(good);
        Assert.Equal(ProfilePrinter.Describe(good), ProfilePrinter.Describe(p));
    }

    // Away for two days or more (by plain ticks) eases the difficulty counter, above level 10 only.
    [Theory]
    [InlineData(11, 10, 48.0, -15)]
    [InlineData(11, -10, 72.0, -25)]
    [InlineData(11, -25, 500.0, -25)]
    [InlineData(11, 10, 47.9, 10)]
    [InlineData(10, 10, 72.0, 10)]
    public void A_long_rest_lowers_movesPoint_at_the_next_start(int level, int movesPoint, double hoursAway, int expected)
    {
        // The drop is 25 with a floor of -25: 10 becomes -15, while -10 would become -35 and stops
        // at -25. At 47.9 hours, or at level 10, nothing changes.
        store.SetString("pf_current_level", level.ToString());
        store.SetString("pf_movespoint", movesPoint.ToString());
        // Counted back from the manual clock, so the time away is exact and a row can sit right on
        // the limit of 48 hours.
        store.SetString("pf_last_save", DateTimeText.Format(clock.Now.AddHours(-hoursAway)));

        Assert.Equal(expected, Read().movesPoint);
    }
}
