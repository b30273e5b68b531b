/*
 * Checks how achievement counts are read at start and changed by events. The saved text under
 * pf_achievement has to be written before Boot, because the start turns it into the keepers of the
 * profile. Events then go through AchievementsAssistant.main, and the results are read back from
 * the profile's dictionary, which both sides share.
 */
using Gummora.Economy;
using Gummora.Tests.Profile;

namespace Gummora.Tests.Economy;

public class AchievementCounterTests : ProfileFixture
{
    [Fact]
    public void Initialize_binds_the_profile_map_and_gives_every_achievement_a_keeper()
    {
        store.SetString("pf_achievement", """{"game_win":[12,2],"quest_old":[5,1]}""");
        using var host = Boot();

        var keepers = host.profile.local_profile.achievements;

        // The 29 achievement names plus quest_old, which only the saved map knows: starting fills
        // in the missing names at zero and keeps the extra id.
        Assert.Equal(29 + 1, keepers.Count);
        Assert.All(Enum.GetNames<AchievementType>(), id => Assert.True(keepers.ContainsKey(id), id));
        Assert.Equal((12, 2), (keepers["game_win"].count, keepers["game_win"].unlockLevel));
        Assert.Equal((5, 1), (keepers["quest_old"].count, keepers["quest_old"].unlockLevel));
        Assert.Equal((0, 0), (keepers["kingsizepack"].count, keepers["kingsizepack"].unlockLevel));
        Assert.Same(keepers, AchievementsAssistant.main!._keeper);
    }

    [Theory]
    [InlineData("game_win", 10, 3, false, 13)]
    [InlineData("game_win", 10, 3, true, 3)]
    [InlineData("game_win", int.MaxValue - 1, 5, false, int.MaxValue)]   // capped, never wraps
    [InlineData("quest_old", 5, 2, false, 7)]                             // any id with a keeper counts
    public void Events_add_to_the_counter_or_set_it_when_forced(string id, int start, int count, bool force, int expected)
    {
        // With two dollar signs only doubled braces interpolate, so the first row saves
        // {"game_win":[10,0]}: count first, claimed level second.
        store.SetString("pf_achievement", $$"""{"{{id}}":[{{start}},0]}""");
        using var host = Boot();

        AchievementsAssistant.main!.RegisterEvent(id, count, force);

        Assert.Equal(expected, host.profile.local_profile.achievements[id].count);
    }

    [Fact]
    public void Only_ids_with_a_keeper_count_and_the_enum_form_uses_the_member_name()
    {
        using var host = Boot();
        var achievements = AchievementsAssistant.main!;

        achievements.RegisterEvent("com.gummora.coins_100", 1); // a product id that is no achievement
        achievements.RegisterEvent(AchievementType.facebook_share, 2);

        var keepers = host.profile.local_profile.achievements;
        Assert.False(keepers.ContainsKey("com.gummora.coins_100"));
        Assert.Equal(2, keepers["facebook_share"].count);
        // The sum over all keepers shows that the product id's 1 landed nowhere else.
        Assert.Equal(2, keepers.Values.Sum(k => k.count));
    }
}
