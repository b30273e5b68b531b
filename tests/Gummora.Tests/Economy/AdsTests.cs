/*
 * Exercises banners, interstitials and rewarded videos over a booted game, then the stored consent
 * age and the checks on the advert settings. AdsTests shares one network object with the host, so
 * a test can go offline midway, and its constructor runs a second of game time so that the first
 * adverts are loaded before a test begins. Calls go to AdsAssistantS; results are read from its
 * state, from the house service's counters and from the event log on disk. Rewarded videos are
 * routines, so Watch runs one inside a probe object and steps the loop until it ends.
 */
using System.Text.Json;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Session;
using Gummora.Tests.Support;
using Xunit;
using static Gummora.Economy.AdsAssistantS;

namespace Gummora.Tests.Economy;

/// <summary>The adverts over a whole game, online, with the house advert service and a real event log.</summary>
public sealed class AdsTests : GameSessionFixture
{
    /// <summary>
    /// The same object the host's services hold; setting IsReachable takes the running game
    /// offline.
    /// </summary>
    readonly FixedNetworkStatus network;

    /// <summary>
    /// Chaining lets one network object reach both the base constructor and the field; a field
    /// initialiser could not be passed to base.
    /// </summary>
    public AdsTests() : this(new FixedNetworkStatus(true)) { }

    AdsTests(FixedNetworkStatus network) : base(PlatformServices.Headless(dataDirectory: Directory.CreateTempSubdirectory("gummora-ads-").FullName) with { network = network })
    {
        this.network = network;
        // The initial requests load within a second of the start.
        loop.RunSeconds(1);
    }

    public override void Dispose()
    {
        // Taken before the host is disposed; the directory goes last because the event log lies in
        // it.
        string dir = host.services.dataDirectory;
        base.Dispose();
        Directory.Delete(dir, true);
    }

    AdsAssistantS ads => host.ads;
    HouseAdService house => (HouseAdService)ads.service!;

    /// <summary>
    /// The flush comes first so that events just raised are in the file; no file yet counts as 0.
    /// </summary>
    int Logged(string name)
    {
        host.tracking.Flush();
        string file = Path.Combine(host.services.dataDirectory, TrackingAssistant.File);
        return File.Exists(file) ? File.ReadAllLines(file).Count(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString() == name) : 0;
    }

    JsonElement LastLogged(string name)
    {
        host.tracking.Flush();
        string file = Path.Combine(host.services.dataDirectory, TrackingAssistant.File);
        // Clone frees the element from its document. Last throws when no such event was logged,
        // which fails the test.
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement.Clone()).Last(e => e.GetProperty("event").GetString() == name);
    }

    /// <summary>Runs a rewarded video as a caller does, to its end, and returns the status it left.</summary>
    RewardStatus Watch(Placement placement, Action? whilePlaying = null)
    {
        var probe = new GameObject("caller").AddComponent<Probe>();
        bool done = false;
        probe.StartRoutine(Caller());
        // Two frames let the routine begin, so whilePlaying acts on a request that is already
        // under way.
        loop.RunFrames(2);
        whilePlaying?.Invoke();
        loop.RunUntil(() => done, 20f, "the rewarded video to end");
        return ads.rewardStatus;

        System.Collections.IEnumerator Caller()
        {
            // The nested routine must end before done is set, so the status Watch returns is the
            // final one.
            yield return ads.ShowRewardVideo(placement);
            done = true;
        }
    }

    void Press(string panel, string button) => Button(panel, button).Click();

    /// <summary>
    /// Hidden buttons are searched too, and Single makes a missing or doubled name fail here.
    /// </summary>
    Button Button(string panel, string name) =>
        Panel(panel).gameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == name);

    [Fact]
    public void Start_registers_the_unit_ids_and_preloads_one_of_each_format_once()
    {
        Assert.Equal("LDU 0 0", house.dataProcessing);
        Assert.True(ads._isInitialized);
        Assert.True(ads._isRequestALLAds);
        Assert.True(ads.RewardedVideoAvailability);
        Assert.True(house.IsInterstitialReady(ads.InterstitialUnitId));
        Assert.True(ads.isBannerLoaded);

        // A second start of the initial requests (consent after initialisation) asks for nothing more.
        ads.SetHasUserConsent(30);
        loop.RunFrames(3);
        Assert.Equal((1, 1, 1), (house.rewardedRequests, house.interstitialRequests, house.bannerRequests));
    }

    [Theory]
    // current level, block level, count, starts → counter after, interstitials shown
    [InlineData(1, 2, 2, 3, 0, 0)]
    [InlineData(2, 2, 2, 1, 1, 0)]
    [InlineData(2, 2, 2, 2, 0, 1)]
    [InlineData(5, 2, 3, 4, 1, 1)]
    [InlineData(9, 10, 1, 5, 0, 0)]
    public void Interstitials_are_paced_by_the_counter_from_the_blocking_level_on(int level, int block, int count, int starts, int counter, int shown)
    {
        profile.current_level = level;
        // Both settings are delegates, so a row can replace them on the running assistant.
        ads.blockInterstitialLevel = () => block;
        ads.countInterstitial = () => count;
        // Row (5, 2, 3, 4): starts one and two count, the third reaches 3, shows the card and
        // resets the counter, the fourth leaves 1. Row (9, 10, 1, 5) is below the blocking level,
        // so nothing is even counted.
        for (int i = 0; i < starts; i++)
        {
            ads.ShowInterstitial(Placement.Level_Start, false);
            if (house.interstitialOnScreen)
            {
                loop.RunSeconds(6);
                house.DismissInterstitial();
                // The dismissed card preloads the next.
                loop.RunSeconds(1);
            }
        }
        Assert.Equal(counter, ads.interstitial_count);
        Assert.Equal(shown, Logged("i_ad_interstitial"));
    }

    [Fact]
    public void A_chance_without_a_loaded_interstitial_is_lost_and_asks_for_one()
    {
        profile.current_level = 4;
        // True brings the card on this first call, without the counted chances before it.
        ads.ShowInterstitial(Placement.Level_Start, true);
        loop.RunSeconds(6);
        house.DismissInterstitial();
        loop.RunFrames(1);
        // Dismissed: the next is on its way, not loaded yet.
        Assert.False(house.IsInterstitialReady(ads.InterstitialUnitId));
        // Taken after the dismissal's own preload request, so the one extra below belongs to the
        // lost chance.
        int requests = house.interstitialRequests;

        ads.ShowInterstitial(Placement.Level_Start, true);
        Assert.False(house.interstitialOnScreen);
        Assert.Equal(requests + 1, house.interstitialRequests);
        Assert.Equal(1, Logged("i_ad_interstitial"));
    }

    [Fact]
    public void The_level_start_shows_the_card_and_the_goals_wait_until_it_is_closed_after_its_countdown()
    {
        profile.current_level = 3;
        var level = Level(number: 3);
        Start(level);
        // This start only counts; the launcher's start below is the second chance and brings the
        // card.
        Assert.Equal(1, ads.interstitial_count);
        host.launcher.StartLevel(level);
        loop.RunUntil(() => Panel(Panels.Interstitial).GetVisible() && CPanel.uiAnimation == 0, 10f, "the interstitial card");
        Assert.True(house.interstitialOnScreen);
        Assert.Same(Panel(Panels.Interstitial).gameObject, ui.modal);

        loop.RunSeconds(3);
        Assert.Equal("Loading", ui.CurrentPage);
        var close = Button(Panels.Interstitial, "CloseButton");
        Assert.False(close.interactable);
        close.Click();
        Assert.True(house.interstitialOnScreen);

        // 5.5 seconds since the card stood open, by which time the countdown has ended.
        loop.RunSeconds(2.5f);
        Assert.True(close.interactable);
        close.Click();
        RunUntilPage("Field");
        Assert.Null(ui.modal);
        Assert.False(Panel(Panels.Interstitial).GetVisible());
        Assert.Equal(1, Logged("i_ad_interstitial"));
        var logged = LastLogged("i_ad_interstitial");
        Assert.Equal("loading", logged.GetProperty("option1").GetString());
        Assert.Equal("Level_Start", logged.GetProperty("option3").GetString());
    }

    [Fact]
    public void A_watched_video_gives_three_moves_once_and_a_closed_one_gives_nothing()
    {
        Start(Level(limit: 1));
        Move(100);
        RunUntilPage("NoMoreMoves");
        Assert.True(session.CanOfferExtraVideo());

        session.AddExtraVideoMoves();
        loop.RunSeconds(1);
        Assert.True(ads.isShowing);
        Assert.True(Panel(Panels.RewardedVideo).GetVisible());
        // Game time stands still behind the video.
        Assert.Equal(0, loop.time.timeScale);
        Press(Panels.RewardedVideo, "CloseButton");
        loop.RunSeconds(0.5f);
        Assert.Equal(1, loop.time.timeScale);
        Assert.Equal(RewardStatus.CLOSED, ads.rewardStatus);
        Assert.Equal(0, session.movesCount);
        // The offer survives a closed video: the page stays and a second try is possible.
        Assert.Equal("NoMoreMoves", ui.CurrentPage);

        session.AddExtraVideoMoves();
        loop.RunSeconds(7);
        Assert.Equal(RewardStatus.REWARED, ads.rewardStatus);
        Assert.Equal(3, session.movesCount);
        Assert.True(session.extraVideoDone);
        Assert.False(session.CanOfferExtraVideo());
        RunUntilPage("Field");
        // i_ad_reward is logged for both videos shown, c_ad_reward only for the one watched to its
        // end.
        Assert.Equal(2, Logged("i_ad_reward"));
        Assert.Equal(1, Logged("c_ad_reward"));
    }

    [Fact]
    public void A_video_closed_before_its_reward_is_closed_and_still_logged_once()
    {
        Assert.Equal(RewardStatus.CLOSED, Watch(Placement.Extra_Booster, () => ads.CloseVideo()));
        Assert.False(ads.bRewared);
        Assert.Equal(1, Logged("i_ad_reward"));
        Assert.Equal("Extra_Booster", LastLogged("i_ad_reward").GetProperty("option3").GetString());
        // The next video is preloaded.
        loop.RunSeconds(1);
        Assert.True(ads.RewardedVideoAvailability);
    }

    [Theory]
    [InlineData(AdSimulation.no_fill, true)]
    [InlineData(AdSimulation.play_fail, true)]
    [InlineData(AdSimulation.none, false)]
    public void Videos_fail_when_none_loads_when_one_fails_to_play_and_offline(AdSimulation simulation, bool online)
    {
        // A video is loaded already; without fill the next request fails.
        if (simulation == AdSimulation.no_fill) Assert.Equal(RewardStatus.CLOSED, Watch(Placement.Extra_Moves, () => ads.CloseVideo()));
        // play_fail leaves the loaded video in place and breaks its playback; in the last row
        // nothing is simulated, and the lost network alone makes a loaded video fail.
        house.simulation = simulation;
        network.IsReachable = online;
        Assert.Equal(RewardStatus.FAIL, Watch(Placement.Extra_Moves));
        Assert.False(ads.isShowing);
        Assert.False(Panel(Panels.RewardedVideo).GetVisible());
    }

    [Fact]
    public void Offline_an_interstitial_chance_resets_the_counter_and_shows_nothing()
    {
        profile.current_level = 5;
        network.IsReachable = false;
        // Online, the second of these chances would show the card; offline the counter goes back
        // to 0 instead of building up.
        ads.ShowInterstitial(Placement.Level_Start, false);
        ads.ShowInterstitial(Placement.Level_Start, false);
        Assert.Equal(0, ads.interstitial_count);
        Assert.False(house.interstitialOnScreen);
        Assert.Equal(0, Logged("i_ad_interstitial"));
    }

    [Fact]
    public void A_video_asked_for_while_its_request_is_outstanding_sends_none_more_and_plays_once_loaded()
    {
        Assert.Equal(RewardStatus.CLOSED, Watch(Placement.Extra_Moves, () => ads.CloseVideo()));
        // Closed: the next video is requested and not loaded yet.
        Assert.True(ads.bRewardedRequesting);
        // Includes the request now outstanding, so an equal number later means that no second one
        // was sent.
        int requests = house.rewardedRequests;
        var seen = new List<bool>();
        onVideoAvailabilityChanged += seen.Add;

        var status = Watch(Placement.Extra_Moves, () =>
        {
            // The flag keeps the wish to play until the outstanding video loads.
            Assert.True(ads.bRewardedShowNow);
            Assert.Equal(requests, house.rewardedRequests);
        });

        // The caller's routine ends with the outcome of the video the load started, not before.
        Assert.Equal(RewardStatus.REWARED, status);
        // True when the outstanding video loads, false when it is used; Take(2) leaves out any
        // later changes.
        Assert.Equal(new[] { true, false }, seen.Take(2));
        Assert.Equal(2, Logged("i_ad_reward"));
    }

    [Fact]
    public void A_caller_stopped_during_its_video_leaves_none_stuck_on_screen()
    {
        var probe = new GameObject("caller").AddComponent<Probe>();
        probe.StartRoutine(ads.ShowRewardVideo(Placement.Extra_Moves));
        loop.RunFrames(2);
        Assert.True(ads.isShowing);
        // Stopping ends the routine that waited for the video, so CloseVideo has to clear the
        // showing state without it.
        probe.StopAllRoutines();
        ads.CloseVideo();
        loop.RunFrames(2);
        Assert.False(ads.isShowing);
        loop.RunSeconds(1);
        Assert.Equal(RewardStatus.REWARED, Watch(Placement.Extra_Moves));
    }

    [Fact]
    public void A_placement_without_a_video_fails_and_the_banner_shows_only_once_loaded()
    {
        // The name form and the enum form must agree that this placement has no video, even though
        // one is loaded.
        Assert.False(ads.IsRewardVideoAvailable("Extra_Life"));
        Assert.Equal(RewardStatus.FAIL, Watch(Placement.Extra_Life));
        Assert.Equal(0, Logged("i_ad_reward"));

        // The constructor's second has already loaded a banner, so it appears at once.
        ads.ShowBanner();
        Assert.True(house.bannerOnScreen);
        ads.HideBanner();
        Assert.False(house.bannerOnScreen);
    }

    [Fact]
    public void The_pause_time_holds_for_its_seconds()
    {
        var clock = (ManualClock)host.services.clock;
        // CapPauseTime answers false while the pause lasts. The manual clock passes it without
        // waiting, and 61 seconds are enough.
        ads.SetPauseTime();
        Assert.False(ads.CapPauseTime());
        clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(ads.CapPauseTime());
    }
}

/// <summary>The player's age under "keyTagetAge", kept across runs.</summary>
public sealed class AdsConsentTests
{
    [Fact]
    public void The_age_of_the_consent_is_stored_and_read_at_the_next_start()
    {
        var store = new MemorySettingsStore();
        // Both hosts get the same settings store, so the second start reads what the first one
        // wrote.
        var services = PlatformServices.Headless() with { settings = store };
        using (var first = GameHost.Boot(new BootOptions { seed = 1, services = services }))
        {
            first.loop.RunFrames(2);
            // With nothing stored the age is 18.
            Assert.Equal(18, first.ads._targetAge);
            first.ads.SetHasUserConsent(25);
            Assert.Equal("25", store.GetString(keyTagetAge));
        }
        using var second = GameHost.Boot(new BootOptions { seed = 1, services = services });
        second.loop.RunFrames(2);
        Assert.Equal(25, second.ads._targetAge);
    }

    /// <summary>
    /// The first id has hex digits only but is 16 long; the second has 32 characters, two of them
    /// not hex.
    /// </summary>
    [Theory]
    [InlineData("BannerUnitId", "5f0c2a9e41d37b86", "key \"BannerUnitId\"")]
    [InlineData("RewardedUnitId", "zz0c2a9e41d37b86e0a4c1d29b7e3f58", "key \"RewardedUnitId\"")]
    public void A_unit_id_that_is_not_32_hex_digits_is_named(string key, string id, string message)
    {
        var config = AdsConfig.Load(ContentPaths.DefaultRoot);
        // Reflection sets the field a row names, since the field names double as the configuration
        // keys.
        typeof(AdsConfig).GetField(key)!.SetValue(config, id);
        var e = Assert.Throws<ContentLoadException>(() => AdsConfig.Checked(config, null));
        Assert.Contains(message, e.Message);
        Assert.Contains(AdsConfig.File, e.Message);
    }

    [Fact]
    public void The_environment_overrides_the_simulated_failure_and_a_wrong_one_is_named()
    {
        var config = AdsConfig.Load(ContentPaths.DefaultRoot);
        // The second argument carries the environment's value, so the process environment stays
        // untouched.
        Assert.Equal(AdSimulation.no_fill, AdsConfig.Checked(config, "no_fill").simulate);
        var e = Assert.Throws<ContentLoadException>(() => AdsConfig.Checked(config, "sometimes"));
        Assert.Contains(AdsConfig.SimulateVariable, e.Message);
        // The message must also offer a valid value, not just name the wrong one.
        Assert.Contains("play_fail", e.Message);
    }
}
