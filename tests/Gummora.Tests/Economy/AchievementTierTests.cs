/*
 * Follows achievement tiers from counted events to claimed coins, and checks the ladders that
 * define them. Two tests replace the game_win ladder of a booted host with a short one, raise
 * events and claim; the counter holds what was reached and unlockLevel how many tiers were
 * claimed, so the two move apart. Others check ids without tiers, the counting of claimed prizes
 * and the shipped ladders. The last loads broken ladder files without a host.
 */
using Gummora.Economy;
using Gummora.Platform;
using Gummora.Tests.Profile;

namespace Gummora.Tests.Economy;

public class AchievementTierTests : ProfileFixture
{
    /// <summary>
    /// Rewards grow with the position: Ladder(10, 50, 100) pays 100, 200 and 300 coins.
    /// </summary>
    static List<AchievementsAssistant.Achievement> Ladder(params int[] counts) =>
        counts.Select((c, i) => new AchievementsAssistant.Achievement { category = "game_win", countToUnlock = c, coins = (i + 1) * 100 }).ToList();

    [Fact]
    public void A_count_past_two_tiers_claims_them_one_after_another_and_stops_at_the_third()
    {
        using var host = Boot();
        var a = host.achievements;
        a.achieves_base["game_win"] = Ladder(10, 50, 100);
        a.RegisterEvent(AchievementType.game_win, 60);
        // Read after the event, so the difference at the end comes from the claims alone.
        int coins = host.profile.local_profile["coins"];

        Assert.True(a.CanClaim("game_win"));
        // A count of 60 passes 10 and 50, yet the answers describe the lowest unclaimed tier, so
        // target and reward are those of tier one until it is claimed.
        Assert.Equal((10, 100, 0), (a.GetTargetCount("game_win"), a.GetRewardCount("game_win"), a.GetStarCount("game_win")));
        Assert.Equal(100, a.Claim("game_win"));
        Assert.True(a.CanClaim("game_win"));
        Assert.Equal(200, a.Claim("game_win"));
        Assert.False(a.CanClaim("game_win"));
        Assert.Equal(0, a.Claim("game_win"));   // not reached: nothing given, nothing moves

        Assert.Equal((100, 300, 2, 2), (a.GetTargetCount("game_win"), a.GetRewardCount("game_win"), a.GetStarCount("game_win"), a.GetCompltedLevel("game_win")));
        // 100 + 200 from the two claims; the refused third adds nothing.
        Assert.Equal(coins + 300, host.profile.local_profile["coins"]);
        Assert.Equal(60, a.GetCurrentCount("game_win"));
        // The claim was written with the profile: a restart finds the second tier claimed.
        host.Dispose();
        using var again = Boot();
        Assert.Equal(2, again.profile.local_profile.achievements["game_win"].unlockLevel);
    }

    [Fact]
    public void After_the_last_claim_the_ladder_is_complete_with_five_stars_and_nothing_left_to_give()
    {
        using var host = Boot();
        var a = host.achievements;
        a.achieves_base["game_win"] = Ladder(10, 50, 100);
        // 500 is beyond the last tier, so three claims in a row succeed.
        a.RegisterEvent(AchievementType.game_win, 500);
        for (int i = 0; i < 3; i++) a.Claim("game_win");
        a.Next("game_win"); // one more never climbs past the top

        Assert.True(a.IsComplete("game_win"));
        Assert.False(a.CanClaim("game_win"));
        // Completion is its own case: three claimed tiers give five stars, not three, and the
        // target stays at the last tier's 100 while the reward drops to 0.
        Assert.Equal((5, 0, 100, 3), (a.GetStarCount("game_win"), a.GetRewardCount("game_win"), a.GetTargetCount("game_win"), a.GetCompltedLevel("game_win")));
    }

    [Fact]
    public void Ids_without_tiers_or_keeper_answer_nothing()
    {
        using var host = Boot();
        var a = host.achievements;
        foreach (string id in new[] { "com.gummora.coins_100", "" })
        {
            Assert.False(a.CanClaim(id) || a.IsComplete(id));
            Assert.Equal((0, 0, 0, 0, 0), (a.GetCurrentCount(id), a.GetCompltedLevel(id), a.GetTargetCount(id), a.GetRewardCount(id), a.GetStarCount(id)));
            Assert.Equal(0, a.Claim(id));
        }
    }

    [Fact]
    public void The_shipped_ladders_cover_every_achievement_and_the_page_lists_only_counted_ones()
    {
        var config = AchievementsConfig.Load(ContentPaths.DefaultRoot);
        using var host = Boot();
        Assert.All(Enum.GetNames<AchievementType>(), id => Assert.NotEmpty(host.achievements.achieves_base[id]));
        Assert.Equal(config.page, host.achievements.listed);
        string[] neverCounted = ["quest_dailyquest", "game_lose", "video_getlife", "facebook_login", "facebook_sendlife", "facebook_recievelife", "facebook_gamefreinds"];
        // Ids in this list would stand on the page with a count that cannot rise.
        Assert.Empty(config.page.Intersect(neverCounted));
        Assert.DoesNotContain(config.page, id => id.Contains("pack", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(RewardType.Daily, "quest_spin")]
    [InlineData(RewardType.Free, "quest_giftbox")]
    [InlineData(RewardType.Level, "quest_giftbox")]
    [InlineData(RewardType.Tournament, null)]
    public void A_claimed_prize_counts_a_spin_or_a_gift_by_its_type(RewardType type, string? counted)
    {
        using var host = Boot();
        host.achievements.RewardClaimed(type);
        var keepers = host.profile.local_profile.achievements;
        // The sum catches a count on the wrong keeper; for Tournament it must stay 0.
        Assert.Equal(counted == null ? 0 : 1, keepers.Values.Sum(k => k.count));
        if (counted != null) Assert.Equal(1, keepers[counted].count);
    }

    /// <summary>
    /// The rows break one rule at a time: an unknown category, a target equal to the one before it
    /// (5 after 5), a negative reward, and a file that leaves other achievements without tiers,
    /// where use_booster is the one named.
    /// </summary>
    [Theory]
    [InlineData("""{"aItems":[{"category":"game_wins","countToUnlock":1,"coins":1}]}""", "aItems[0].category")]
    [InlineData("""{"aItems":[{"category":"game_win","countToUnlock":5,"coins":1},{"category":"game_win","countToUnlock":5,"coins":2}]}""", "aItems[1].countToUnlock")]
    [InlineData("""{"aItems":[{"category":"game_win","countToUnlock":5,"coins":-1}]}""", "aItems[0].coins")]
    [InlineData("""{"aItems":[{"category":"game_win","countToUnlock":5,"coins":1}]}""", "use_booster")]
    public void A_bad_ladder_is_named_by_file_and_key(string json, string key)
    {
        using var dir = new Support.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir.path, "config"));
        File.WriteAllText(Path.Combine(dir.path, "config", "achievements.json"), json);

        var e = Assert.Throws<ContentLoadException>(() => AchievementsConfig.Load(dir.path));

        Assert.Contains("config/achievements.json", e.Message, StringComparison.Ordinal);
        Assert.Contains(key, e.Message, StringComparison.Ordinal);
    }
}
