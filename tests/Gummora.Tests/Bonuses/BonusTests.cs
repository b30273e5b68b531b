/*
 * Plays the timed and earned bonuses through the pages of a headless game: wheel, hourly gift,
 * calendar, map prizes, daily box and video offers. A test opens a page with Show, presses a
 * button by panel and name, and runs the loop until the page changes. The wheel, the boxes and the
 * map prizes put their prize in the static BonusTab.currentReward, and the Reward page pays it out
 * on a claim. Due times live in the profile and are checked against a manual clock, and events are
 * read back from the log in the data directory.
 */
using System.Text.Json;
using Gummora.Bonuses;
using Gummora.Economy;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Session;
using Xunit;

namespace Gummora.Tests.Bonuses;

/// <summary>The timed bonuses over a whole game, online so rewarded videos load, on a manual clock and a real event log.</summary>
public sealed class BonusTests : GameSessionFixture
{
    public BonusTests() : base(PlatformServices.Headless(dataDirectory: Directory.CreateTempSubdirectory("gummora-bonus-").FullName) with { network = new FixedNetworkStatus(true) })
    {
        // The adverts' first requests load within a second; the map shows with the bonus buttons.
        loop.RunSeconds(1);
        Show("LevelList");
    }

    public override void Dispose()
    {
        string dir = host.services.dataDirectory;
        base.Dispose();
        Directory.Delete(dir, true);
    }

    ManualClock clock => (ManualClock)host.services.clock;
    RecordingNotificationService notices => (RecordingNotificationService)host.services.notifications;
    HouseAdService house => (HouseAdService)host.ads.service!;

    /// <summary>
    /// Settles first so a page change still under way is over before the next begins, and again so
    /// the new page has finished appearing before a test looks at it.
    /// </summary>
    void Show(string page)
    {
        Settle();
        ui.ShowPage(page);
        Settle();
    }

    T On<T>(string panel) where T : class => Panel(panel).gameObject.GetComponentsInChildren<T>(includeInactive: true).Single();

    Button ButtonOn(string panel, string name) =>
        Panel(panel).gameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    void Press(string panel, string name)
    {
        ButtonOn(panel, name).Click();
        loop.RunFrames(1);
        Settle();
    }

    int Count(string id) => profile.inventory.GetValueOrDefault(id);

    int Achievement(AchievementType type) => profile.achievements.TryGetValue(type.ToString(), out var k) ? k.count : 0;

    /// <summary>
    /// Flushes the tracker so buffered events reach the file, then reads one JSON document per line
    /// and keeps those whose event matches. Clone makes an element independent of the JsonDocument
    /// it was parsed from. Before the first event there may be no file, which gives an empty list.
    /// </summary>
    List<JsonElement> Logged(string name)
    {
        host.tracking.Flush();
        string file = Path.Combine(host.services.dataDirectory, TrackingAssistant.File);
        if (!File.Exists(file)) return new();
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).Where(e => e.GetProperty("event").GetString() == name).ToList();
    }

    [Fact]
    public void A_fresh_profile_has_the_wheel_the_hourly_gift_and_the_calendar_all_available()
    {
        Assert.All(new[] { profile.daily_raward, profile.hourly_reward, profile.week_reward }, d => Assert.True(BonusRules.IsAvailable(d)));
        Assert.True(ButtonOn("LevelList", "HourlyBonusButton").interactable);
        var calendarTimer = Panel("LevelList").gameObject.GetComponentsInChildren<DailyBonus>().Single().txtTimer!;
        Assert.False(calendarTimer.gameObject.activeSelf);
        Show("WeekReward");
        Assert.True(On<WeekBonus>("WeekReward").active);
        Assert.True(ButtonOn("WeekReward", "ClaimButton").gameObject.activeInHierarchy);
        Show("DailySpin");
        Assert.True(On<SpinWheel>("DailySpin").isSpinning);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_wheel_lands_on_the_sector_the_reward_rotation_chose(int seed)
    {
        // Seeded before the page opens, because a due wheel starts turning as soon as it is shown.
        loop.random.Seed(seed);
        Show("DailySpin");
        var wheel = On<SpinWheel>("DailySpin");
        loop.RunUntil(() => wheel.stopButton!.gameObject.activeInHierarchy, 10f, "the stop button");
        Assert.Equal(wheel.maxspeed, wheel.speed);
        wheel.stopButton!.Click();
        // The wait condition doubles as a probe: each check keeps the lowest angle reached.
        // Compared with target_angle below, a difference of 0 means the wheel did not go past it,
        // and -32.5 means it overshot by 32.5 degrees and turned back.
        float lowest = float.MaxValue;
        loop.RunUntil(() =>
        {
            lowest = Math.Min(lowest, wheel.Angle);
            return ui.CurrentPage == "Reward";
        }, 30f, "the wheel to stop");
        Settle();

        int target = wheel.target;
        Assert.Equal(target, profile.got_rewards["daily"].Single());
        // Eight sectors of 45 degrees make a turn, and the angle runs downwards through four
        // turns, 1440 degrees: sector 3 ends at 135 - 1440 = -1305.
        Assert.Equal(target * 45 - 1440, wheel.Angle);
        Assert.Equal(target, wheel.SectorAtPointer());
        // It either stops short of its sector and creeps on, or passes it and comes back.
        Assert.Contains(lowest - wheel.target_angle, new[] { 0f, -32.5f });
        var prize = Gummora.Board.ProjectParameters.main.dailyRewards[target];
        Assert.Equal((prize.id, prize.count, RewardType.Daily), (BonusTab.currentReward.itemid, BonusTab.currentReward.count, BonusTab.currentReward.type));
        // The equality can be exact because running frames does not move the manual clock.
        Assert.Equal(clock.Now.AddHours(12), profile.daily_raward);
        Assert.Contains(sound.sounds, s => s.clip.StartsWith("DailySpinBonus", StringComparison.Ordinal));

        // Counted after the wheel has landed, so the difference is what the claim itself pays.
        int before = Count(prize.id);
        Press("Reward", "ClaimButton");
        Assert.Equal(before + prize.count, Count(prize.id));
        Assert.Equal(1, Achievement(AchievementType.quest_spin));
        Assert.Equal("LevelList", ui.CurrentPage);
    }

    [Fact]
    public void A_wheel_not_yet_due_shows_the_time_left_and_spins_once_it_has_come()
    {
        profile.daily_raward = clock.Now.AddHours(2).AddMinutes(3).AddSeconds(4);
        Show("DailySpin");
        var wheel = On<SpinWheel>("DailySpin");
        Assert.False(wheel.isSpinning);
        Assert.True(wheel.nextSpinDaily!.activeSelf);
        Assert.Equal("02:03:04", wheel.nextSpinTimer!.text);
        Assert.True(wheel.closeButton!.activeSelf);

        // Three hours pass the due time of 2:03:04, and the open page starts the spin by itself
        // without being shown again.
        clock.Advance(TimeSpan.FromHours(3));
        loop.RunFrames(2);
        Assert.True(wheel.isSpinning);
        Assert.False(wheel.nextSpinDaily.activeSelf);
        Assert.False(wheel.closeButton.activeSelf);
    }

    /// <summary>
    /// 3723 seconds are 1 x 3600 + 2 x 60 + 3. 90000 seconds are 25 hours, so the hours part reads
    /// 01. At zero or with the time past, the text falls back to the short 00:00 and does not go
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(90000, "01:00:00")] // a day and an hour: days are not shown
    [InlineData(0, "00:00")]
    [InlineData(-60, "00:00")]
    public void Timer_texts_show_hours_minutes_and_seconds_left(int seconds, string text) =>
        Assert.Equal(text, BonusRules.TimerText(clock.Now.AddSeconds(seconds)));

    /// <summary>
    /// The page runs a cycle of 14 days and the tab one of 7, over the same profile count: from 6
    /// the page moves on to 7 while the tab wraps to 0.
    /// </summary>
    [Theory]
    // days of the cycle, count before → count after
    [InlineData(WeekCalendar.pageDays, 13, 0)]
    [InlineData(WeekCalendar.pageDays, 6, 7)]
    [InlineData(WeekCalendar.tabDays, 6, 0)]
    [InlineData(WeekCalendar.tabDays, 2, 3)]
    public void A_calendar_claim_grants_the_day_moves_on_and_wraps(int days, int count, int after)
    {
        profile.week_reward_count = count;
        // Taken before the claim, which moves the count on to another day. The dictionaries below
        // are keyed by item id, so a bundle that listed one id twice would throw there.
        var bundle = WeekCalendar.Day(count).bundle;
        var before = bundle.ToDictionary(i => i.id, i => Count(i.id));
        if (days == WeekCalendar.pageDays)
        {
            Show("WeekReward");
            Press("WeekReward", "ClaimButton");
            Assert.Equal("LevelList", ui.CurrentPage);
            Assert.Contains(sound.sounds, s => s.clip.StartsWith("Stamp", StringComparison.Ordinal));
        }
        else
            new GameObjectTab().tab.Claim();

        Assert.Equal(after, profile.week_reward_count);
        Assert.All(bundle, i => Assert.Equal(before[i.id] + i.count, Count(i.id)));
        // The next day is due at 9 on the following morning, whatever the hour of the claim: one
        // made at 14:00 waits 19 hours.
        Assert.Equal(clock.Now.Date.AddDays(1).AddHours(9), profile.week_reward);
        Assert.Equal(TimeSpan.FromSeconds(Math.Round((profile.week_reward - clock.Now).TotalSeconds)), Rounded(notices.scheduled[(int)NotiType.DailyBonus].delay));

        // Not due again until tomorrow morning: a second claim gives nothing.
        var counts = bundle.ToDictionary(i => i.id, i => Count(i.id));
        Assert.False(WeekCalendar.Claim(1, days));
        Assert.All(bundle, i => Assert.Equal(counts[i.id], Count(i.id)));
    }

    static TimeSpan Rounded(TimeSpan t) => TimeSpan.FromSeconds(Math.Round(t.TotalSeconds));

    /// <summary>The calendar tab on an object of its own, as a page would hold it.</summary>
    sealed class GameObjectTab
    {
        public readonly WeekBonusTab tab = new Gummora.Engine.GameObject("tab").AddComponent<WeekBonusTab>();
    }

    /// <summary>
    /// The prize sits at level 20 and the bound is inclusive: 15 is refused, while 20 itself and 25
    /// open it.
    /// </summary>
    [Theory]
    [InlineData(15, "NeedMoreClear")]
    [InlineData(20, "Reward")]
    [InlineData(25, "Reward")]
    public void A_map_prize_opens_only_once_its_level_is_reached(int currentLevel, string page)
    {
        profile.current_level = currentLevel;
        var prize = new MapReward { level = 20, itemid = "coins", count = 70, type = RewardType.Level };
        var bonus = new Gummora.Engine.GameObject("prize").AddComponent(new Bonus { reward = prize });
        int coins = Count("coins");
        bonus.Press();
        Settle();
        Assert.Equal(page, ui.CurrentPage);
        Assert.Equal(coins, Count("coins"));
        if (page == "NeedMoreClear")
        {
            Press("NeedMoreClear", "OkButton");
            Assert.Equal("LevelList", ui.CurrentPage);
            Assert.Equal(coins, Count("coins"));
            Assert.Empty(BonusRules.claimedPrizes);
            return;
        }
        Press("Reward", "ClaimButton");
        Assert.Equal(coins + 70, Count("coins"));
        Assert.Equal(1, Achievement(AchievementType.quest_giftbox));
        Assert.Contains(20, BonusRules.claimedPrizes);
        Assert.Equal("LevelList", ui.CurrentPage);
        // The bonus on the map hides itself in a frame after the claim, so one has to run before
        // the check.
        loop.RunFrames(1);
        Assert.False(bonus.gameObject.activeSelf);
        Assert.Null(Bonus.PrizeAt(20));
    }

    [Fact]
    public void The_map_shows_each_configured_prize_beside_its_level()
    {
        var shown = Panel("LevelList").gameObject.GetComponentsInChildren<Bonus>().Select(b => b.reward.level).ToList();
        // Prizes whose level has no button on the map are left out of the expectation, as there is
        // nowhere to show them. Both lists are sorted because the order in the page's hierarchy is
        // not under test.
        var expected = BonusRules.config.mapPrizes.Select(p => p.level).Where(l => Panel("LevelList").gameObject.GetComponentsInChildren<LevelButton>().Any(b => b.level == l)).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Order(), shown.Order());
    }

    [Fact]
    public void A_double_claim_whose_video_was_closed_grants_nothing_and_leaves_the_normal_claim()
    {
        BonusTab.SetReward("coins", 40, RewardType.Free, 0);
        Show("Reward");
        Assert.True(ButtonOn("Reward", "ClaimDoubleButton").gameObject.activeInHierarchy);
        int coins = Count("coins");
        ButtonOn("Reward", "ClaimDoubleButton").Click();
        loop.RunFrames(3);
        Assert.True(host.ads.isShowing);
        // Ends the video before its reward is earned, which the adverts report as CLOSED, so the
        // claim must not go through.
        house.CloseRewarded();
        loop.RunUntil(() => !host.ads.isShowing, 5f, "the video to close");
        Settle();
        Assert.Equal(AdsAssistantS.RewardStatus.CLOSED, host.ads.rewardStatus);
        Assert.Equal("Reward", ui.CurrentPage);
        Assert.Equal(coins, Count("coins"));

        Press("Reward", "ClaimButton");
        Assert.Equal(coins + 40, Count("coins"));
        Assert.Equal("40", Logged("c_item_get").Last().GetProperty("option4").GetString());
    }

    [Fact]
    public void A_double_claim_watched_to_its_end_grants_twice()
    {
        BonusTab.SetReward("hammer", 2, RewardType.Free, 0);
        Show("Reward");
        int hammers = Count("hammer");
        ButtonOn("Reward", "ClaimDoubleButton").Click();
        loop.RunUntil(() => ui.CurrentPage == "LevelList", 20f, "the video and the claim");
        Assert.Equal(hammers + 4, Count("hammer"));
        var logged = Logged("c_ad_reward").Last();
        Assert.Equal(("hammer", "4"), (logged.GetProperty("option3").GetString(), logged.GetProperty("option4").GetString()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hourly_gift_sets_its_timer_and_a_notification_only_while_they_are_on(bool notificationsOn)
    {
        // Set before the press, because the notification is scheduled there. The switch affects
        // the notification alone: the 4 hour timer is set in both cases.
        host.notifications.SetNotificationOn(notificationsOn);
        Press("LevelList", "HourlyBonusButton");
        Assert.Equal("RewardBox", ui.CurrentPage);
        Assert.Equal(clock.Now.AddHours(4), profile.hourly_reward);
        Assert.Equal(notificationsOn, notices.scheduled.TryGetValue((int)NotiType.HourlyBonus, out var notice));
        if (notificationsOn) Assert.Equal(TimeSpan.FromHours(4), notice!.delay);
        Assert.False(ButtonOn("LevelList", "HourlyBonusButton").interactable);

        // The box opens on the hourly prize, and the reward page grants it.
        var reward = BonusTab.currentReward;
        Assert.Equal(RewardType.Free, reward.type);
        Assert.Contains(Gummora.Board.ProjectParameters.main.hourlyRewards, r => r.id == reward.itemid && r.count == reward.count);
        Press("RewardBox", "OpenButton");
        loop.RunUntil(() => ui.CurrentPage == "Reward", 3f, "the box to open");
        Settle();
        int before = Count(reward.itemid);
        Press("Reward", "ClaimButton");
        Assert.Equal(before + reward.count, Count(reward.itemid));
        Assert.Equal(1, Achievement(AchievementType.quest_giftbox));
    }

    [Fact]
    public void The_daily_box_draws_from_the_daily_table_and_comes_back_tomorrow_morning()
    {
        // The box writes the same daily_raward time and the same daily rotation as the wheel, so
        // opening it makes the wheel wait too; here the wait lasts until 9 the next morning and
        // not 12 hours.
        RewardBox.OpenBox();
        Settle();
        Assert.Equal("Reward", ui.CurrentPage);
        Assert.Equal(RewardType.Daily, BonusTab.currentReward.type);
        Assert.Equal(clock.Now.Date.AddDays(1).AddHours(9), profile.daily_raward);
        Assert.Single(profile.got_rewards["daily"]);
        // Not due again today.
        BonusTab.SetReward("", 0, RewardType.Daily, 0);
        // The reward was reset to a count of 0 just before, so a second draw would show up as a
        // count above 0.
        RewardBox.OpenBox();
        Assert.Equal(0, BonusTab.currentReward.count);
    }

    [Fact]
    public void Video_coins_are_offered_with_a_video_at_hand_and_blocked_once_earned()
    {
        var offer = Panel("LevelList").gameObject.GetComponentsInChildren<FreeCoins>().Single();
        Assert.True(offer.content!.activeSelf);
        int coins = Count("coins");
        ButtonOn("LevelList", "FreeCoinsButton").Click();
        loop.RunUntil(() => Count("coins") > coins, 20f, "the video's coins");
        Assert.Equal(coins + BonusRules.config.free_coins, Count("coins"));
        // Two more seconds let the next video load, which proves the offer is hidden because the
        // coins were earned and not for want of a video.
        loop.RunSeconds(2);
        Assert.True(host.ads.RewardedVideoAvailability);
        Assert.False(offer.content.activeSelf);
        Assert.Equal("coins", Logged("c_ad_reward").Last().GetProperty("option3").GetString());

        // Shown again (the map left and come back to), the offer is back.
        Show("TitleUI");
        Show("LevelList");
        Assert.True(offer.content.activeSelf);
    }
}
