/*
 * Checks the labels that show how many of an item the player has. Counter builds a label with its
 * counter, ItemCounter.itemCount supplies the numbers from the inventory dictionary, and
 * RefreshAll tells living counters to read them again. Both hooks are static, so Dispose clears
 * them after each test.
 */
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class ItemCounterTests : LoopFixture
{
    /// <summary>
    /// The lambdas read this dictionary at each call, so a changed entry is seen at the next
    /// refresh or showing.
    /// </summary>
    readonly Dictionary<string, int> inventory = new() { ["coins"] = 100, ["life"] = 5 };

    ItemCounter Counter(string item)
    {
        var obj = new GameObject(item);
        var label = obj.AddComponent<Label>();
        return obj.AddComponent(new ItemCounter { itemID = item, label = label });
    }

    public override void Dispose()
    {
        ItemCounter.refresh = null;
        ItemCounter.itemCount = null;
        base.Dispose();
    }

    [Fact]
    public void Without_a_live_profile_every_counter_shows_zero()
    {
        var coins = Counter("coins");
        Assert.Equal("0", coins.label!.text);
        Assert.True(coins.isInitialized);
    }

    [Fact]
    public void Coins_count_to_the_new_value_over_three_seconds_and_other_items_change_at_once()
    {
        ItemCounter.itemCount = id => inventory.GetValueOrDefault(id);
        var coins = Counter("coins");
        var lives = Counter("life");
        Assert.Equal("100", coins.label!.text); // shown at once when it becomes visible
        Assert.Equal("5", lives.label!.text);

        inventory["coins"] = 400;
        inventory["life"] = 4;
        // Lives jump from 5 to 4 at once, while coins start a run from 100 to 400. Half way is
        // 250, hence the window of 230 to 270, and at three seconds the label must read exactly
        // 400.
        ItemCounter.RefreshAll();
        Assert.Equal("4", lives.label.text);
        Assert.Equal("100", coins.label.text);
        loop.RunSeconds(1.5f);
        Assert.InRange(int.Parse(coins.label.text), 230, 270); // the in-out curve is half way at half time
        loop.RunSeconds(1.5f);
        Assert.Equal("400", coins.label.text);
    }

    [Fact]
    public void A_counter_that_becomes_visible_shows_the_count_at_once()
    {
        ItemCounter.itemCount = id => inventory.GetValueOrDefault(id);
        var coins = Counter("coins");
        // The count changes while the counter is hidden and no refresh is called, so showing it
        // must read the new value itself, without the three-second run.
        coins.gameObject.SetActive(false);
        inventory["coins"] = 7;
        coins.gameObject.SetActive(true);
        Assert.Equal("7", coins.label!.text);
    }

    [Fact]
    public void A_destroyed_counter_leaves_the_refresh()
    {
        var coins = Counter("coins");
        GameObject.Destroy(coins.gameObject);
        loop.RunFrames(1);
        // No counter is left to call, so this also covers a refresh without subscribers.
        ItemCounter.RefreshAll();
        Assert.Null(ItemCounter.refresh);
    }
}
