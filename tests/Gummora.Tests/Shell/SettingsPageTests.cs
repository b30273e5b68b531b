/*
 * Works the settings pages as a player would and compares three things: the state of the
 * assistants, the stored setting and what the page shows. The helpers find an object by panel and
 * name, then click its button directly, while the volume slider is dragged with real pointer
 * input. Other tests follow the pause button to the right settings page and check that a language
 * choice reaches texts on hidden pages.
 */
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Screens;
using Gummora.Tests.Session;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The settings pages: their switches, the language choice and the way to them from a level.</summary>
public sealed class SettingsPageTests : GameSessionFixture
{
    /// <summary>
    /// A missing object fails here with its name and panel, instead of as a null reference further
    /// on.
    /// </summary>
    GameObject On(string panel, string name) => Descendant(Panel(panel).gameObject, name)
        ?? throw new InvalidOperationException($"no '{name}' on the panel \"{panel}\"");

    /// <summary>
    /// Searches depth first and returns the first match: a child is compared before its own
    /// descendants, and those before the next sibling. The root itself is not compared, and null
    /// means that nothing below it has the name.
    /// </summary>
    static GameObject? Descendant(GameObject root, string name)
    {
        foreach (var child in root.transform.Children)
        {
            if (child.gameObject.name == name) return child.gameObject;
            if (Descendant(child.gameObject, name) is { } found) return found;
        }
        return null;
    }

    void Show(string page)
    {
        loop.RunFrames(1);
        Settle();
        ui.ShowPage(page);
        Settle();
    }

    void Press(GameObject obj) => obj.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData("Music", AudioAssistant.keyMusicOn)]
    [InlineData("SFX", AudioAssistant.keySfxOn)]
    [InlineData("Battery", FrameAssistant.keyBattery)]
    public void Each_switch_flips_its_setting_and_shows_the_off_mark_while_it_is_off(string setting, string key)
    {
        Show("Settings");
        var toggle = On("Settings", setting);
        // The fallback stands for the default when nothing is stored yet: on for music and sounds,
        // off for power saving. On defaults, Music goes from true to false and shows its mark,
        // while Battery goes from false to true and hides it.
        bool before = QuorvelPrefsValue(key, setting != "Battery");
        Press(toggle);
        // The old value is passed as the fallback, so a press that stored nothing would read back
        // as unchanged and fail. The second press below is checked in the same way.
        Assert.Equal(!before, QuorvelPrefsValue(key, before));
        bool offMarkShown = toggle.transform.Find("disable")!.gameObject.activeSelf;
        // The mark shows while music or sounds are off, and while power saving is off: after one press, exactly when the setting was on before.
        Assert.Equal(before, offMarkShown);
        Press(toggle);
        Assert.Equal(before, QuorvelPrefsValue(key, !before));
        Assert.Equal(!before, toggle.transform.Find("disable")!.gameObject.activeSelf);
    }

    static bool QuorvelPrefsValue(string key, bool fallback) => Gummora.Profile.QuorvelPrefs.GetBool(key, fallback);

    [Fact]
    public void Dragging_the_music_slider_sets_the_volume_which_the_slider_shows_again_next_time()
    {
        Show("Settings");
        var slider = On("Settings", "MusicVolume").GetComponent<Slider>()!;
        Assert.Equal(1f, slider.value);
        var input = loop.input;
        var r = slider.gameObject.GetComponent<UiRect>()!.GetScreenRect(input.screenWidth, input.screenHeight);
        // The track may be narrower than the slider's rectangle, so its share of the width is
        // scaled to the screen. For example, a width of 300 in a size of 400 shown 200 wide gives
        // a track of 150; At(0.25) then lies 25 + 37.5 = 62.5 from the left edge.
        float track = slider.width / slider.gameObject.GetComponent<UiRect>()!.size.X * r.Z;
        System.Numerics.Vector2 At(float part) => new(r.X + (r.Z - track) / 2 + part * track, r.Y + r.W / 2);

        // Press, move and release get a frame each so the loop sees them as separate steps.
        // Starting at 0.9 shows that the value follows the drag and does not stay where the
        // pointer went down.
        input.FeedPointerDown(At(0.9f));
        loop.RunFrames(1);
        input.FeedPointer(At(0.25f));
        loop.RunFrames(1);
        input.FeedPointerUp(At(0.25f));
        loop.RunFrames(1);

        Assert.Equal(0.25f, host.audio.musicLevel, 0.01f);
        // The level is a share of music_volume_max, so the output volume is the product of the
        // two.
        Assert.Equal(host.audio.music_volume_max * 0.25f, host.audio.music.volume, 0.01f);
        Assert.True(host.audio.isMusicOn, "the slider is not the switch");
        Assert.Equal(0.25f, float.Parse(host.services.settings.GetString(AudioAssistant.keyMusicLevel)!, System.Globalization.CultureInfo.InvariantCulture), 0.01f);

        // Moves the slider away from the stored level on purpose. Showing the page again must
        // bring back 0.25, which also means that setting the value in code must not overwrite the
        // level.
        slider.value = 1f;
        ui.ShowPage("LevelList");
        Settle();
        ui.ShowPage("Settings");
        Settle();
        Assert.Equal(0.25f, slider.value, 0.01f);
    }

    [Fact]
    public void A_toggle_of_another_name_neither_changes_nor_shows_anything()
    {
        var store = host.services.settings;
        var toggle = SettingsToggle.Make("Vibration", ui.transform, "ui/icon-sfx", new(0.5f, 0.5f), new(0, 0));
        loop.RunFrames(1);
        var mark = toggle.transform.Find("disable")!.gameObject;
        // Both states of the mark are tried, because a click or refresh that forced it on or off
        // would go unnoticed in one of them.
        foreach (bool shown in new[] { false, true })
        {
            mark.SetActive(shown);
            // ToList reads the settings now. A lazy query would run at the comparison, after the
            // click, and would then compare the new values with themselves.
            var keys = new[] { AudioAssistant.keyMusicOn, AudioAssistant.keySfxOn, FrameAssistant.keyBattery, NotificationAssistant.keyNotification }
                .Select(store.GetString).ToList();
            toggle.gameObject.GetComponent<Button>()!.Click();
            toggle.Refresh();
            Assert.Equal(shown, mark.activeSelf);
            Assert.Equal(keys, new[] { AudioAssistant.keyMusicOn, AudioAssistant.keySfxOn, FrameAssistant.keyBattery, NotificationAssistant.keyNotification }
                .Select(store.GetString).ToList());
            Assert.True(host.audio.isMusicOn && host.audio.isSfxOn && !host.frames.isBattery && host.notifications.isNotification);
            // Power saving would lower this rate to 30, so 60 confirms that it was not touched.
            Assert.Equal(60, loop.time.targetFrameRate);
        }
    }

    [Fact]
    public void The_notification_switch_is_on_the_desktop_between_sounds_and_power_saving_and_switches_them()
    {
        Show("Settings");
        var row = On("Settings", "NotificationRow");
        Assert.True(row.activeSelf);
        var sfx = On("Settings", "SFXRow").GetComponent<UiRect>()!;
        var notification = row.GetComponent<UiRect>()!;
        // Offsets are row centres with Y growing downwards, so the lower edge of the sounds row
        // plus the column's gap must meet the upper edge of this row. With a centre of 100,
        // heights of 40 and a gap of 10, both sides come to 130.
        Assert.Equal(sfx.offset.Y + sfx.size.Y / 2 + Panel("Settings").transform.Children[0].gameObject.GetComponent<CardColumn>()!.gap,
            notification.offset.Y - notification.size.Y / 2, 0.01f);

        var toggle = row.transform.Find("Notification")!;
        toggle.gameObject.GetComponent<Button>()!.Click();
        Assert.False(host.notifications.IsNotification);
        Assert.True(toggle.Find("disable")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_pause_page_leads_to_the_in_game_settings_and_back_while_the_map_leads_to_its_own()
    {
        loop.RunFrames(1);
        Settle();
        // No level has been started yet, so the pause page's button leads to the general settings.
        // Pressed during a level further down, the same button opens the in-game ones.
        On("Pause", "SettingsButton").GetComponent<SettingsButton>()!.OnClick();
        Assert.Equal("Settings", ui.CurrentPage);

        Start(Level(limit: 10));
        Settle();
        ui.ShowPage("Pause");
        Settle();
        Press(On("Pause", "SettingsButton"));
        Settle();
        Assert.Equal("SettingsInGame", ui.CurrentPage);
        // Time has to stand still while the in-game settings are open, or the level would run on
        // behind them.
        Assert.Equal(0f, loop.time.timeScale);
        Press(On("SettingsInGame", "CloseButton"));
        Settle();
        Assert.Equal("Pause", ui.CurrentPage);
    }

    [Fact]
    public void Choosing_a_language_rewrites_every_text_on_screen_and_moves_the_check_mark()
    {
        Show("Settings");
        var languages = On("Settings", "Languages");
        Assert.Equal(new[] { "English", "German", "Russian" }, languages.transform.Children.Select(c => c.gameObject.name));
        Assert.Equal("Settings", On("Settings", "Title").GetComponent<Label>()!.text);

        // No frame is run after this press, so the texts and the check mark must have changed by
        // the time the click returns.
        Press(languages.transform.Find("German")!.gameObject);

        Assert.Equal(SystemLanguage.German, host.localization.current_language);
        Assert.Equal("German", host.services.settings.GetString(LocalizationAssistant.keyLanguage));
        Assert.Equal("Einstellungen", On("Settings", "Title").GetComponent<Label>()!.text);
        Assert.Equal("Musik", On("Settings", "MusicRow").transform.Find("Caption")!.gameObject.GetComponent<Label>()!.text);
        // The page shown before follows too, without being shown again.
        Assert.Equal("ein süßes Drei-Gewinnt-Rätsel", On("TitleUI", "Tagline").GetComponent<Label>()!.text);
        // The marks are read in the order checked above, English, German, Russian, so the middle
        // one is German.
        Assert.Equal(new[] { false, true, false },
            languages.transform.Children.Select(c => c.Find("checked")!.gameObject.activeSelf));
    }
}
