/*
 * Plays the game through keys alone: Tab order, arrows, Enter and the back key, on the map,
 * stores, settings, a popup and the board. Key feeds one press and runs a frame, after which
 * KeyFocus.main tells what has the focus. Show opens a page and waits for it to settle, since a
 * page still moving would give passing positions. TabRound collects what Tab reaches, and
 * Pressable works out separately what it ought to reach.
 */
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The whole game played by keys: the focus on the buttons of the page on top, and the back key on the board.</summary>
public class KeyFocusTests : GameFixture
{
    KeyFocus Focus => KeyFocus.main!;

    /// <summary>
    /// The sign of tab gives the direction, negative for Shift+Tab. Called without arguments it
    /// presses nothing and only lets a frame pass.
    /// </summary>
    void Key(Navigation nav = Navigation.None, int tab = 0, bool confirm = false)
    {
        loop.input.FeedNavigate(nav);
        if (tab != 0) loop.input.FeedFocusStep(tab < 0);
        if (confirm) loop.input.FeedConfirm();
        loop.RunFrames(1);
    }

    /// <summary>
    /// The current level is set before the page is shown, so the page opens with that progress.
    /// </summary>
    void Show(string page, int current = 1)
    {
        host.profile.local_profile.current_level = current;
        loop.RunFrames(1);
        Settle();
        ui.ShowPage(page);
        Settle();
    }

    /// <summary>Every button a press could reach now, under the panels given: shown, taking presses, its middle on screen.</summary>
    List<Button> Pressable(params string[] panels)
    {
        int w = loop.input.screenWidth, h = loop.input.screenHeight;
        return loop.FindAll<Button>().Where(b =>
        {
            if (!b.isActiveAndEnabled || !b.interactable || !panels.Any(p => b.transform.IsChildOf(Panel(p).transform))) return false;
            var r = b.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h);
            // Only the button's middle has to be on screen, so one cut off by the edge still
            // counts. The patterns also name the two middles as x and y for the upper limits.
            return r.X + r.Z / 2 is >= 0 and var x && x <= w && r.Y + r.W / 2 is >= 0 and var y && y <= h;
        }).ToList();
    }

    /// <summary>Tab from the first control round to it again: the controls in the order Tab reached them.</summary>
    List<Behaviour> TabRound()
    {
        Key(tab: 1);
        var first = Focus.focused ?? throw new InvalidOperationException("Tab focused nothing");
        var seen = new List<Behaviour> { first };
        // The limit turns a focus that never returns to the first control into a failure instead
        // of an endless loop.
        for (int i = 0; i < 100; i++)
        {
            Key(tab: 1);
            if (Focus.focused == first) return seen;
            seen.Add(Focus.focused!);
        }
        throw new InvalidOperationException("Tab never came round");
    }

    /// <summary>
    /// A row holds the page on top and the panels whose buttons Tab may reach. The map shares the
    /// focus with the top bar, while a store stacked over the map keeps it to itself.
    /// </summary>
    [Theory]
    [InlineData("LevelList", new[] { "LevelList", "TopBar" })]
    [InlineData("StoreCoin", new[] { "StoreCoin" })]
    [InlineData("StoreBooster", new[] { "StoreBooster" })]
    public void Tab_reaches_every_button_of_the_page_on_top_once_in_reading_order(string page, string[] panels)
    {
        Show(Pages.LevelList, current: 3);
        if (page != Pages.LevelList)
        {
            ui.StackPage(page, true);
            Settle();
        }

        var round = TabRound();

        var pressable = Pressable(panels);
        // No control may come up twice. With that settled, equal counts and every pressable button
        // being in the round mean the two sets are the same.
        Assert.Equal(round.Count, round.Distinct().Count());
        Assert.True(pressable.Count == round.Count && pressable.All(round.Contains),
            $"Tab reached {string.Join(", ", round.Select(b => b.name))} of {string.Join(", ", pressable.Select(b => b.name))}");
        int w = loop.input.screenWidth, h = loop.input.screenHeight;
        var tops = round.Select(b => b.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h)).Select(r => r.Y + r.W / 2).ToList();
        // Reading order is judged by the buttons' middles, with 60 pixels of slack so that
        // neighbours of different heights in one row do not count as going back up.
        for (int i = 1; i < tops.Count; i++)
            Assert.True(tops[i] >= tops[i - 1] - 60, $"{round[i].name} comes after {round[i - 1].name} but stands well above it");

        // Shift+Tab goes back the same way; the ring goes with the focus.
        Key(tab: -1);
        // The round ended with the focus on the first control again, so one step back must land on
        // the last.
        Assert.Same(round[^1], Focus.focused);
        Assert.Contains(round[^1].transform.Children, c => c.gameObject.name == "FocusRing" && c.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_store_opened_by_keys_focuses_its_first_offer_not_its_wide_close_button()
    {
        Show(Pages.LevelList, current: 3);
        // Gives the focus to a button by key before the store opens, so the store has to take it
        // over.
        Key(tab: 1);
        ui.StackPage(Pages.StoreCoin, true);
        Settle();
        Key();

        Assert.Equal("PriceButton", Focus.focused?.name);
        int w = loop.input.screenWidth, h = loop.input.screenHeight;
        float top = Focus.focused!.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h).Y;
        // No other offer may stand higher than the focused one; the 1 allows for rounding.
        Assert.All(Pressable(Pages.StoreCoin).Where(b => b.name == "PriceButton"),
            b => Assert.True(b.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h).Y >= top - 1));
    }

    [Fact]
    public void On_the_settings_the_focus_reaches_the_music_slider_whose_side_arrows_set_the_volume_and_Enter_flips_a_switch()
    {
        Show(Pages.Settings);
        var slider = loop.FindAll<Slider>().Single(s => s.name == "MusicVolume");
        // If 30 presses do not reach the slider, the loop ends and the assertion below fails.
        for (int i = 0; i < 30 && Focus.focused != slider; i++) Key(tab: 1);
        Assert.Same(slider, Focus.focused);

        Key(Navigation.Left);
        Key(Navigation.Left);
        Key(Navigation.Left);
        Assert.Equal(0.7f, host.audio.musicLevel, 0.01f);
        // The stored text must already hold the new volume, so each change is saved without
        // leaving the page. It is read with the invariant culture, so a machine with decimal
        // commas gets the same number.
        Assert.Equal(0.7f, float.Parse(host.services.settings.GetString(AudioAssistant.keyMusicLevel)!, System.Globalization.CultureInfo.InvariantCulture), 0.01f);

        Key(tab: 1); // the music switch, beside it
        Assert.Equal("Music", Focus.focused!.name);
        Key(confirm: true);
        Assert.False(host.audio.isMusicOn);
    }

    [Fact]
    public void On_the_map_the_arrows_follow_the_road_and_the_map_scrolls_to_the_focused_level_Enter_opens_it()
    {
        Show(Pages.LevelList, current: 14);
        var list = loop.FindAll<StageList>().Single();
        var level14 = loop.FindAll<LevelButton>().Single(b => b.level == 14);
        Key(tab: 1);
        while (Focus.focused != level14.bnt) Key(tab: 1);

        // Level 1 lies at the lower end of the road, so each Down must lower the number by exactly
        // one, from 14 to 13 and on to 1.
        for (int level = 13; level >= 1; level--)
        {
            Key(Navigation.Down);
            var focused = loop.FindAll<LevelButton>().Single(b => b.bnt == Focus.focused);
            Assert.Equal(level, focused.level);
        }
        // Gives the map time to scroll after the last press; level 1's middle must then be within
        // the window's height.
        loop.RunSeconds(1);
        var one = Focus.focused!.gameObject.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        Assert.InRange(one.Y + one.W / 2, 0, loop.input.screenHeight);
        Key(Navigation.Up);
        Assert.Equal(2, loop.FindAll<LevelButton>().Single(b => b.bnt == Focus.focused).level);

        Key(confirm: true);
        loop.RunUntil(() => ui.CurrentPage == Pages.LevelSelectedPopup, 5f, "level 2's popup");
        Settle();
        // The popup takes the focus only once it is open, so a few frames run after it settles.
        loop.RunFrames(2);
        Assert.True(Focus.focused != null && Focus.focused.transform.IsChildOf(Panel(Pages.LevelSelectedPopup).transform),
            "the popup takes the focus once it has opened");
        Assert.Equal(list, StageList.main);
    }

    [Fact]
    public void On_the_board_Escape_drops_a_pick_first_and_only_then_opens_the_settings()
    {
        loop.RunFrames(1);
        host.field.PlayBoard(BoardPicture.Parse(new[] { "0 1 2", "1 0 0", "2 1 1" }));
        loop.RunUntil(() => ui.CurrentPage == Pages.Field && host.session.OpenToPlayer(), 5f, "the board page");
        Settle();
        Key(Navigation.Up);
        Key(confirm: true);
        // Up and Enter have picked the piece in this slot, which gives the first back press
        // something to drop.
        Assert.Same(Slot.GetSlot(1, 1), host.control.gameCursor!.GetSlot());

        // Each back press gets a frame of its own. The first only drops the pick and leaves the
        // page alone; with no pick left, the second opens the settings.
        loop.input.FeedBack();
        loop.RunFrames(1);
        Assert.False(host.control.gameCursor.isActive());
        Assert.Equal(Pages.Field, ui.CurrentPage);

        loop.input.FeedBack();
        loop.RunFrames(1);
        Assert.Equal("SettingsInGame", ui.CurrentPage);
    }
}
