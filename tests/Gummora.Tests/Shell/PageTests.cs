/*
 * Checks page switching in the booted game: which panels are visible, the history of stacked
 * pages, the time scale and the count of running page clips. The constructor runs the game to the
 * title page, where every test starts. Show switches and waits for the clips to finish, while
 * tests about the switch itself call ShowPage directly and look at the state in between.
 */
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class PageTests : GameFixture
{
    public PageTests()
    {
        loop.RunFrames(1);
        Settle();
    }

    /// <summary>
    /// Settle comes first because a switch requested while clips still run can be dropped; the
    /// assertion stops a test early if that happened.
    /// </summary>
    void Show(string page)
    {
        ui.ShowPage(page);
        Settle();
        Assert.Equal(page, ui.CurrentPage);
    }

    [Fact]
    public void Showing_the_current_page_again_does_nothing()
    {
        var shown = new List<string>();
        UIAssistant.onShowPage += shown.Add;
        // An unusual value works as a marker: a real page switch sets the time scale, so 0.5
        // surviving shows that none took place.
        loop.time.timeScale = 0.5f;
        int starts = sound.musicStarts.Count;

        ui.ShowPage("TitleUI");
        loop.RunFrames(30);

        Assert.Empty(shown);
        Assert.Equal(starts, sound.musicStarts.Count);
        Assert.Equal(0.5f, loop.time.timeScale);
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void A_switch_asked_for_while_a_hide_clip_runs_is_lost()
    {
        ui.ShowPage("Loading");
        loop.RunFrames(3);
        Assert.True(Panel("TitleUI").isPlaying); // still fading out
        // Requested while the title page is still fading out, this is dropped and not queued, so
        // Loading is where the interface ends up.
        ui.ShowPage("LevelList");
        Settle();
        Assert.Equal("Loading", ui.CurrentPage);
        Assert.False(Panel("LevelList").GetVisible());
        Assert.False(Panel("TitleUI").GetVisible());
    }

    [Fact]
    public void A_stacked_store_returns_to_the_level_map()
    {
        Show("LevelList");
        ui.StackPage("StoreCoin", true);
        Settle();
        Assert.Equal("StoreCoin", ui.CurrentPage);
        Assert.True(Panel("LevelList").GetVisible()); // the store leaves the map beneath it
        Assert.Equal(0f, loop.time.timeScale);
        // Stacking records the page it came from, and going back uses up that entry, hence no
        // stacked page at the end.
        Assert.Equal(new[] { "LevelList" }, ui.history);

        ui.ShowPreviousPage();
        Settle();
        Assert.Equal("LevelList", ui.CurrentPage);
        Assert.False(Panel("StoreCoin").GetVisible());
        Assert.Equal(1f, loop.time.timeScale);
        Assert.False(ui.IsExistStackPage());
    }

    [Fact]
    public void Stacking_does_not_repeat_pages_already_on_the_history()
    {
        Show("LevelList");
        ui.StackPage("StoreCoin", false);
        ui.StackPage("StoreCoin", false);
        // The latest entry comes first, and each page appears once although StoreCoin was stacked
        // twice.
        Assert.Equal(new[] { "StoreCoin", "LevelList" }, ui.history);
        ui.ShowPage("Field"); // a clean switch forgets the history
        Assert.Empty(ui.history);
    }

    [Fact]
    public void Without_history_going_back_shows_the_previous_page()
    {
        Show("LevelList");
        ui.ShowPreviousPage();
        Settle();
        Assert.Equal("TitleUI", ui.CurrentPage);
        // Going back is itself a switch, so the two pages trade places: LevelList is now the
        // previous one.
        Assert.Equal("LevelList", ui.GetPreviousPage());
    }

    [Fact]
    public void Page_clips_run_in_real_time_so_the_pause_page_still_animates()
    {
        Show("Field");
        ui.ShowPage("Pause");
        Assert.Equal(0f, loop.time.timeScale);
        Assert.True(CPanel.uiAnimation > 0);
        int frames = loop.RunUntil(() => CPanel.uiAnimation == 0, 2f, "the pause popup to open");
        // At 60 frames a second, 0.4 s is about 24 frames. Clips tied to the time scale would
        // never end here, as it is 0.
        Assert.InRange(frames, 20, 30); // the popup clip is 0.4 s long
        Assert.True(Panel("Pause").GetVisible());
    }

    [Fact]
    public void A_frozen_panel_survives_page_switches_until_it_is_refreshed()
    {
        ui.SetPanelVisible("LoadingSimple", true, true);
        ui.FreezPanel("LoadingSimple", true);
        Show("LevelList");
        Assert.True(ui.GetPanelVisible("LoadingSimple"));
        // Refreshing clears the frozen flag but does not hide the panel; the next page switch does
        // that.
        ui.SetPanelRefresh("LoadingSimple");
        Assert.False(Panel("LoadingSimple").freez);
        Show("TitleUI");
        Assert.False(ui.GetPanelVisible("LoadingSimple"));
        Assert.False(ui.GetPanelVisible("NoSuchPanel"));
    }

    [Fact]
    public void A_new_screen_size_is_reported_once()
    {
        int calls = 0;
        UIAssistant.onScreenResize += () => calls++;
        loop.input.FeedScreenSize(800, 600);
        // Several frames run after one change, so a handler called on every frame would count to
        // 3.
        loop.RunFrames(3);
        Assert.Equal(1, calls);
        Assert.Equal(new System.Numerics.Vector2(800, 600), ui.screenSize);
    }

    [Fact]
    public void Banners_would_be_allowed_on_the_title_and_the_map_only()
    {
        Assert.True(ui.AvailableBanner());
        Show("Field");
        Assert.False(ui.AvailableBanner());
        Assert.Equal("field", ui.CurrentPageLower);
    }
}
