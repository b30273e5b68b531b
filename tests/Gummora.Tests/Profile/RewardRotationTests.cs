/*
 * Checks `GetRewardTarget`, which picks an index not yet listed under the key in `got_rewards` and
 * adds it there. The pick is random, so the tests compare sorted lists or leave a single index
 * open. The bare loop and the table length seam must be in place before the first pick.
 */
using Gummora.Profile;

namespace Gummora.Tests.Profile;

public class RewardRotationTests : ProfileFixture
{
    public RewardRotationTests()
    {
        UseBareLoop();
        // The 99 shows that a key such as `weekly` gives 0 without a usable table length being the
        // cause.
        ProfileSeams.rewardTableLength = key => key switch { "daily" => 4, "hourly" => 3, _ => 99 };
    }

    [Fact]
    public void Each_reward_is_given_once_per_cycle_then_a_new_cycle_starts()
    {
        var p = new UserProfile();

        // `ToList` makes the four picks once; a lazy sequence would pick again each time it is
        // read.
        var cycle = Enumerable.Range(0, 4).Select(_ => p.GetRewardTarget("daily")).ToList();
        Assert.Equal(new[] { 0, 1, 2, 3 }, cycle.OrderBy(i => i));
        Assert.Equal(cycle, p.got_rewards["daily"]);

        // The list already holds all 4 indexes, so it starts over and holds just this fifth pick.
        int next = p.GetRewardTarget("daily");
        Assert.Equal(new[] { next }, p.got_rewards["daily"]);

        var second = new List<int> { next };
        for (int i = 0; i < 3; i++) second.Add(p.GetRewardTarget("daily"));
        Assert.Equal(new[] { 0, 1, 2, 3 }, second.OrderBy(i => i));
    }

    [Fact]
    public void The_tables_rotate_apart_and_other_keys_give_0()
    {
        var p = new UserProfile();
        // With 2 and 0 taken from a table of 3, only 1 is left, so the random pick is certain.
        p.got_rewards["hourly"] = new List<int> { 2, 0 };

        Assert.Equal(1, p.GetRewardTarget("hourly"));
        Assert.Equal(0, p.GetRewardTarget("weekly"));
        Assert.False(p.got_rewards.ContainsKey("weekly"));
        Assert.False(p.got_rewards.ContainsKey("daily"));
    }

    [Fact]
    public void A_list_as_long_as_the_table_or_longer_starts_a_new_cycle()
    {
        // The table was shortened by new configuration.
        var p = new UserProfile();
        // Five entries for a table of 3: the list is dropped as a whole, not trimmed, and the new
        // pick is its only member.
        p.got_rewards["hourly"] = new List<int> { 4, 1, 0, 2, 3 };

        int pick = p.GetRewardTarget("hourly");

        Assert.InRange(pick, 0, 2);
        Assert.Equal(new[] { pick }, p.got_rewards["hourly"]);
    }

    [Fact]
    public void An_empty_table_gives_0_and_remembers_nothing()
    {
        // Replaces the constructor's seam. The 0 returned below is not a pick, so it is logged and
        // not added to the list.
        ProfileSeams.rewardTableLength = _ => 0;
        var p = new UserProfile();

        Assert.Equal(0, p.GetRewardTarget("daily"));
        Assert.Empty(p.got_rewards);
        Assert.True(Logged("'daily' reward table is empty"));
    }
}
