/*
 * Plays the achievements from the counter to the claim as the player sees them: badge on the map,
 * entry on the page, reward and stamp. The first test wins a level and claims its tier, the second
 * prepares a nearly finished achievement and follows the stamp's landing frame by frame. Both find
 * objects by their names in the panels, so those names are part of what is tested. Settle is
 * called after a page change, before the page is read or clicked.
 */
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Tests.Session;

namespace Gummora.Tests.Shell;

public sealed class AchievementsPageTests : GameSessionFixture
{
    /// <summary>
    /// Entries are named by achievement id under the panel's first child. A missing entry gives
    /// null, which fails at its first use.
    /// </summary>
    Transform Entry(string id) => Panel("Achievements").transform.Children[0].Find(id)!;

    /// <summary>
    /// Looked up anew at each use, so it reports the badge as it is at that moment.
    /// </summary>
    GameObject Badge => Panel("LevelList").transform.Children[0].Find("AchievementsButton")!.Find("AchievementsNewMask")!.gameObject;

    /// <summary>
    /// Goes through the map's own button, which also proves that the button leads to the page.
    /// </summary>
    void OpenFromTheMap()
    {
        Panel("LevelList").transform.Children[0].Find("AchievementsButton")!.gameObject.GetComponent<Button>()!.Click();
        Settle();
        Assert.Equal(Pages.Achievements, ui.CurrentPage);
    }

    [Fact]
    public void A_won_level_raises_the_badge_and_its_tier_is_claimed_from_the_page()
    {
        profile.current_level = 1;
        Start(Level(limit: 2));
        Move(400);
        Move(600);
        RunUntilPage("YouWin");
        ui.ShowPage(Pages.LevelList);
        Settle();

        Assert.Equal(1, host.achievements.GetCurrentCount("game_win"));
        Assert.True(Badge.activeSelf);
        OpenFromTheMap();
        var entry = Entry("game_win");
        var claim = entry.Find("bntClaim")!;
        Assert.True(claim.Find("Claimable")!.gameObject.activeSelf);
        Assert.Equal("1/1", entry.Find("Progress")!.gameObject.GetComponent<Label>()!.text);
        Assert.Equal("Win 1 levels.", entry.Find("Description")!.gameObject.GetComponent<Label>()!.text);
        // Both are read before the click, because claiming pays the coins and moves the entry on
        // to its next tier.
        int coins = profile["coins"], reward = host.achievements.GetRewardCount("game_win");

        claim.gameObject.GetComponent<Button>()!.Click();

        Assert.Equal(coins + reward, profile["coins"]);
        Assert.False(claim.gameObject.GetComponent<Button>()!.interactable);
        Assert.True(claim.Find("Waiting")!.gameObject.activeSelf);
        // The count stays at 1 and only the target grows, from 1 to the next tier's 10, so the
        // claim button is off and the entry waits.
        Assert.Equal("1/10", entry.Find("Progress")!.gameObject.GetComponent<Label>()!.text);
        Assert.True(entry.Find("StarOn0")!.gameObject.activeSelf);
        Assert.False(entry.Find("StarOn1")!.gameObject.activeSelf);
        Assert.False(entry.Find("imgGreat")!.gameObject.activeSelf);
        // The badge over the map follows the claim at once.
        Assert.Equal(host.achievements.GetCountCanClaim() > 0, Badge.activeSelf);
        // What nothing on this desktop counts stays at zero through a whole level.
        foreach (string id in new[] { "quest_dailyquest", "game_lose", "video_getlife", "facebook_login", "facebook_sendlife", "facebook_recievelife", "facebook_gamefreinds" })
            Assert.Equal(0, host.achievements.GetCurrentCount(id));
    }

    [Fact]
    public void The_last_claim_lands_the_stamp_from_three_times_its_size_over_a_second_then_stamps()
    {
        var a = host.achievements;
        // Taken from the achievement table, so the setup below still leaves one tier when the
        // number of tiers changes.
        int tiers = a.achieves_base["facebook_share"].Count;
        // Through the title and the loading, which binds the counters to the profile it reads.
        loop.RunFrames(1);
        host.loop.Find("PlayButton")!.GetComponent<Button>()!.Click();
        RunUntilPage(Pages.LevelList);
        // A fresh profile's calendar opens over the map: past it, so nothing covers the page below.
        loop.RunUntil(() => !host.service.isLevelMapPopupRunning && CPanel.uiAnimation == 0, 10f, "the map's start-up popups");
        // All tiers but the last are marked as claimed and the count of 1000 covers that last one,
        // so a single click finishes the achievement.
        profile.achievements["facebook_share"] = new AchievementsAssistant.AchievementKeeper(1000, tiers - 1);
        ui.ShowPage(Pages.Achievements);
        Settle();
        var entry = Entry("facebook_share");
        var stamp = entry.Find("imgGreat")!;

        entry.Find("bntClaim")!.gameObject.GetComponent<Button>()!.Click();
        // No frame has run since the click: the button gives way to the stamp at once.
        Assert.False(entry.Find("bntClaim")!.gameObject.activeSelf);
        Assert.True(stamp.gameObject.activeSelf);
        loop.RunFrames(1);
        // One frame in, the stamp is still close to three times its height.
        Assert.InRange(stamp.localScale.Y, 2.5f, 3f);
        // Height comes from the scale and width from the rectangle, so the turn is seen in the
        // width: under 99 of the full 132.
        Assert.True(stamp.gameObject.GetComponent<UiRect>()!.size.X < 132 * 0.75f, "turned away, it shows narrow");
        Assert.DoesNotContain(sound.sounds, s => s.clip.StartsWith("Stamp", StringComparison.Ordinal));

        // With the frame above this makes 63, enough for the stamp to land. Its size must then be
        // exact and the sound played once.
        loop.RunFrames(62);
        Assert.Equal(1f, stamp.localScale.Y);
        Assert.Equal(132f, stamp.gameObject.GetComponent<UiRect>()!.size.X);
        Assert.Single(sound.sounds, s => s.clip.StartsWith("Stamp", StringComparison.Ordinal));
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(entry.Find("StarOn" + i)!.gameObject.activeSelf));

        // Shown again later, the finished entry rests with its stamp and makes no sound.
        ui.ShowPage(Pages.LevelList);
        Settle();
        ui.ShowPage(Pages.Achievements);
        Settle();
        Assert.Equal(1f, stamp.localScale.Y);
        // Still a single sound in the whole record, so the second visit added none.
        Assert.Single(sound.sounds, s => s.clip.StartsWith("Stamp", StringComparison.Ordinal));
    }
}
