/*
 * Drives ServiceAssistant through a headless game session: rating prompt, policy pages, back key,
 * popups over the map, and sharing. Tests put the game on a page, act through the service, a
 * button or the back key, wait for animations to end, and then read the current page. Outside
 * effects are read from recording services and from the list of tracked events, while dates are
 * set relative to the host's manual clock.
 */
using Gummora.Economy;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class ServiceAssistantTests : GameSessionFixture
{
    readonly List<string> tracked = new();

    /// <summary>
    /// Tracking goes through a static hook, which is pointed at the list here. An event is kept as
    /// its name, a colon and its values joined by commas, so one without values ends in a bare
    /// colon.
    /// </summary>
    public ServiceAssistantTests() => ProfileSeams.trackEvent = (name, values) => tracked.Add(name + ":" + string.Join(",", values));

    ServiceAssistant service => host.service;
    ManualClock clock => (ManualClock)host.services.clock;
    RecordingUrlOpener urls => (RecordingUrlOpener)host.services.urls;

    /// <summary>
    /// The first frame of a run brings up the title page, so it has to pass before the wanted page
    /// is shown. Settling on both sides keeps one page's animation from running into the next step.
    /// </summary>
    void Show(string page)
    {
        loop.RunFrames(1);
        Settle();
        ui.ShowPage(page);
        Settle();
    }

    /// <summary>
    /// The key is only queued by FeedBack; the frame after it lets the game react. Settling then
    /// matters for the next call too, since a back press during an animation has no effect.
    /// </summary>
    void Back()
    {
        loop.input.FeedBack();
        loop.RunFrames(1);
        Settle();
    }

    /// <summary>
    /// Inactive buttons are searched as well, so a button is found whatever the state of its panel.
    /// Single throws when the name is missing or occurs twice on the panel.
    /// </summary>
    Button ButtonOn(string panel, string name) =>
        Panel(panel).gameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == name);

    /// <summary>
    /// The rows sit on both sides of each limit: level 15 with a date already past is refused,
    /// level 16 with the same date is accepted, and level 16 with a date one day ahead is refused.
    /// The returned value and the page on screen must agree.
    /// </summary>
    [Theory]
    [InlineData(15, -1, false)]
    [InlineData(16, -1, true)]
    [InlineData(16, 1, false)] // its date has not come yet
    public void The_rating_prompt_waits_for_level_16_and_its_date(int currentLevel, int daysToDate, bool shows)
    {
        Show("LevelList");
        profile.current_level = currentLevel;
        profile.rateit_time = clock.Now.AddDays(daysToDate);
        Assert.Equal(shows, service.ShowRateIt());
        Settle();
        Assert.Equal(shows ? "RateIt" : "LevelList", ui.CurrentPage);
    }

    [Fact]
    public void Next_after_level_15_asks_for_a_rating_once_and_then_the_map_goes_on()
    {
        Show("LevelList");
        profile.current_level = 16;
        // With current_level at 16 the prompt takes the place of the next level, so the launcher
        // must still be idle afterwards.
        session.PlayNextLevel();
        Settle();
        Assert.Equal("RateIt", ui.CurrentPage);
        Assert.False(host.launcher.isStarting);

        ButtonOn("RateIt", "LaterButton").Click();
        RunUntilPage("LevelList");
        // Answered this run: it stays away even once its date has come.
        profile.rateit_time = clock.Now.AddDays(-1);
        Assert.False(service.ShowRateIt());
    }

    /// <summary>
    /// All five answers write the same rateit_time, the two Visit ones included: RateLater moves it
    /// two days ahead and VisitLater one day.
    /// </summary>
    [Theory]
    [InlineData("RateIt", 7, "rateit")]
    [InlineData("RateLater", 2, "ratelater")]
    [InlineData("RateNoThanks", 1, "ratenothanks")]
    [InlineData("VisitLater", 1, "visitfanpagelater")]
    [InlineData("VisitNoThanks", 1, "visitfanpagenothanks")]
    public void Each_answer_puts_the_prompt_off_for_its_days(string answer, int days, string label)
    {
        Show("LevelList");
        profile.current_level = 20;
        // The answer is called by name through reflection, so the row's text must match a public
        // method exactly. A renamed method makes GetMethod return null, and the test fails on this
        // line.
        typeof(ServiceAssistant).GetMethod(answer)!.Invoke(service, null);
        Assert.Equal(clock.Now.AddDays(days), profile.rateit_time);
        // The tracked event carries the page in lower case and the level padded to four digits, so
        // level 20 on LevelList gives "levellist,level_0020" before the answer's label.
        Assert.Equal("c_button:levellist,level_0020," + label, tracked.Last());
        // An answer marks its own prompt as shown and leaves the flag of the other one false.
        Assert.Equal(answer.StartsWith("Rate"), service.rate_it_showed);
        Assert.Equal(answer.StartsWith("Visit"), service.visit_fanpage_showed);
        // Rating opens the game's page; the other answers open nothing.
        Assert.Equal(answer == "RateIt" ? new[] { "https://gummora.example.org/play/gummora" } : Array.Empty<string>(), urls.opened);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "https://gummora.example.org/privacy?lang=en", "https://gummora.example.org/terms?lang=en")]
    [InlineData(SystemLanguage.German, "https://gummora.example.org/privacy?lang=de", "https://gummora.example.org/terms?lang=de")]
    [InlineData(SystemLanguage.Russian, "https://gummora.example.org/privacy?lang=ru", "https://gummora.example.org/terms?lang=ru")]
    public void Policy_pages_open_in_the_players_language(SystemLanguage language, string privacy, string terms)
    {
        loop.RunFrames(1);
        host.localization.current_language = language;
        service.OpenPrivacyURL();
        service.OpenTermsURL();
        // The comparison covers order as well: privacy was opened first, and nothing else may have
        // been opened.
        Assert.Equal(new[] { privacy, terms }, urls.opened);
    }

    [Fact]
    public void Back_on_the_map_asks_to_quit_and_back_again_stays()
    {
        Show("LevelList");
        Back();
        Assert.Equal("Quitthegame", ui.CurrentPage);
        Assert.True(Panel("LevelList").GetVisible()); // the map stays under the card
        Back();
        Assert.Equal("LevelList", ui.CurrentPage);
        Assert.False(loop.quitRequested);

        // The card was closed by the second press, so it is opened a third time to reach its quit
        // button. That button, unlike the back key, sets quitRequested.
        Back();
        ButtonOn("Quitthegame", "QuitButton").Click();
        Assert.True(loop.quitRequested);
    }

    /// <summary>
    /// The YouWin row covers a page that the back key must leave as it is.
    /// </summary>
    [Theory]
    [InlineData("TitleUI", "Quitthegame")]
    [InlineData("LevelList", "Quitthegame")]
    [InlineData("Field", "SettingsInGame")]
    [InlineData("YouWin", "YouWin")]
    public void The_back_key_goes_where_the_page_says(string page, string after)
    {
        Show(page);
        Back();
        Assert.Equal(after, ui.CurrentPage);
    }

    [Fact]
    public void Back_on_the_board_opens_the_settings_and_back_again_returns_to_the_board()
    {
        Show("Field");
        Back();
        Assert.Equal("SettingsInGame", ui.CurrentPage);
        Back();
        Assert.Equal("Field", ui.CurrentPage);
    }

    [Fact]
    public void A_back_button_waits_while_a_panel_animates()
    {
        Show("Quitthegame");
        ui.SetPanelVisible("LoadingSimple", true, false);
        // Guards the setup: with no animation running, the back press would be handled normally
        // and the test would prove nothing.
        Assert.True(CPanel.uiAnimation > 0);
        loop.input.FeedBack();
        loop.RunFrames(1);
        // Checking after the animation has ended shows that the press was dropped and not kept for
        // later.
        Settle();
        Assert.Equal("Quitthegame", ui.CurrentPage);
    }

    [Fact]
    public void Leaving_a_level_ends_on_the_map_without_the_board()
    {
        // No calendar day due, so nothing opens over the map.
        profile.week_reward = clock.Now.AddDays(1);
        Start(Level());
        session.Quit();
        // Reaching the map is not enough to stop at, because the popup routine may still be
        // running and could open a page over it.
        loop.RunUntil(() => ui.CurrentPage == "LevelList" && !service.isLevelMapPopupRunning, 10f, "the map");
        Assert.Null(host.field.field);
        // The scene event belongs to start-up, so coming back from a level must not send it.
        Assert.DoesNotContain(tracked, t => t.StartsWith("i_scene_main"));
    }

    [Fact]
    public void Start_up_ends_on_the_map_with_a_fresh_profile_s_calendar_over_it_and_is_tracked_once()
    {
        loop.RunFrames(1);
        host.loading.StartImmediate();
        loop.RunUntil(() => !host.loading.isRunning, 10f, "the loading sequence");
        Settle();
        Assert.Equal("WeekReward", ui.CurrentPage);
        // Counts the entries equal to this text, so other tracked events do not disturb the check.
        Assert.Single(tracked, "i_scene_main:");
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void The_weekly_reward_is_stacked_over_the_map_when_due_and_once_a_run(int daysToReward, bool shows)
    {
        service.offerWeekReward = true;
        profile.week_reward = clock.Now.AddDays(daysToReward);
        Show("Field");
        service.LevelMapPopup(ServiceAssistant.EventPopup.NONE);
        loop.RunUntil(() => !service.isLevelMapPopupRunning, 5f, "the map popups");
        Settle();
        Assert.Equal(shows ? "WeekReward" : "LevelList", ui.CurrentPage);

        // The second pass sets neither the date nor the flag again. In the row with -1 the first
        // pass ended on WeekReward and this one must end on the bare map; in the row with 1 both
        // passes end there.
        Show("Field");
        service.LevelMapPopup(ServiceAssistant.EventPopup.NONE);
        loop.RunUntil(() => !service.isLevelMapPopupRunning, 5f, "the map popups");
        Assert.Equal("LevelList", ui.CurrentPage);
    }

    [Fact]
    public void Sharing_copies_the_message_and_link_saves_a_picture_and_counts_the_share()
    {
        loop.RunFrames(1);
        var share = (RecordingShareService)host.services.share;
        int before = profile.achievements[nameof(AchievementType.facebook_share)].count;
        bool done = false;
        service.OnSharing(true, () => done = true);
        // Sharing is spread over two frames: after the first the picture exists and the callback
        // has not run, after the second it has.
        loop.RunFrames(1);
        Assert.Single(share.screenshots);
        Assert.False(done); // the picture is taken before anything the callback shows
        loop.RunFrames(1);
        Assert.True(done);
        Assert.Equal("Gummora - DOWNLOAD NOW! https://gummora.example.org/invite", share.clipboard);
        string picture = Assert.Single(share.screenshots);
        Assert.Equal(PicturesFolder.Resolve(), Path.GetDirectoryName(picture));
        Assert.EndsWith(".png", picture);
        Assert.Equal(before + 1, profile.achievements[nameof(AchievementType.facebook_share)].count);

        service.SharingJust();
        loop.RunFrames(1);
        Assert.Single(share.screenshots); // text only
    }
}
