/*
 * Boots the whole game several times over one temporary directory, with the file-backed settings
 * store in place of the headless one. What one run changes through its buttons must be found by
 * the next, both in the assistants and in their effects, such as the frame rate or music starts. A
 * run has to be disposed before the next one opens the same directory.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The game over the real settings file: switches survive a restart, a damaged file does not stop it.</summary>
public class SettingsPersistenceTests : IDisposable
{
    readonly TempDirectory data = new();
    readonly LogCapture log = new();

    /// <summary>
    /// The test framework creates a new instance for each test, so directory and log are not shared
    /// between tests. Hosts are disposed inside the test methods, before the directory goes away
    /// here.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Opens the store afresh from the directory, so a run starts from what is on disk and not from
    /// objects of the run before. The one frame brings up the title page.
    /// </summary>
    GameHost Boot()
    {
        var headless = PlatformServices.Headless(data.path);
        var prefs = PrefsConfig.Load(headless.contentDirectory);
        var services = headless with { settings = FileSettingsStore.Open(data.path, prefs) };
        var host = GameHost.Boot(new BootOptions { services = services });
        host.loop.RunFrames(1);
        return host;
    }

    [Fact]
    public void Music_switched_off_on_the_title_page_stays_off_in_the_next_run()
    {
        // The block form ends the first run here; a using declaration would keep it alive until
        // the end of the test, alongside the second.
        using (var first = Boot())
        {
            first.loop.RunUntil(() => CPanel.uiAnimation == 0, 2f);
            var toggle = first.loop.Find("Music")!;
            toggle.GetComponent<Button>()!.Click();
            Assert.False(first.audio.isMusicOn);
            Assert.True(toggle.transform.Find("disable")!.gameObject.activeSelf);
        }

        using var second = Boot();
        second.loop.RunSeconds(1f);
        Assert.False(second.audio.isMusicOn);
        // The flag alone could be right while a track had briefly started; an empty list after a
        // second of running rules that out.
        Assert.Empty(((RecordingAudioOutput)second.services.audio).musicStarts);
        Assert.True(second.loop.Find("Music")!.transform.Find("disable")!.gameObject.activeSelf);
        Assert.True(second.audio.isSfxOn);
    }

    [Fact]
    public void Power_saving_halves_the_frame_rate_and_the_choice_survives_a_restart()
    {
        // Flips the switch from whatever state it is in, so the same helper takes the rate from 60
        // to 30 in the first run and back to 60 in the second.
        void Press(GameHost host)
        {
            host.loop.RunUntil(() => CPanel.uiAnimation == 0, 2f);
            host.ui.ShowPage("Settings");
            host.loop.RunUntil(() => CPanel.uiAnimation == 0, 2f);
            host.ui.panels.Single(p => p.name == "Settings").transform.Children[0].Find("BatteryRow")!.Find("Battery")!.gameObject.GetComponent<Button>()!.Click();
        }

        using (var first = Boot())
        {
            Assert.Equal(60, first.loop.time.targetFrameRate);
            Press(first);
            Assert.Equal(30, first.loop.time.targetFrameRate);
        }
        using (var second = Boot())
        {
            Assert.True(second.frames.IsPowerSaving);
            Assert.Equal(30, second.loop.time.targetFrameRate);
            Press(second);
            Assert.Equal(60, second.loop.time.targetFrameRate);
        }
        using var third = Boot();
        Assert.False(third.frames.IsPowerSaving);
        Assert.Equal(60, third.loop.time.targetFrameRate);
    }

    [Fact]
    public void A_garbage_settings_file_does_not_stop_start_up()
    {
        // The bytes must be in place before Boot, since that is where the settings file is opened.
        File.WriteAllBytes(Path.Combine(data.path, "prefs.dat"), new byte[] { 0x00, 0xFF, 0x42, 0x17, 0x99 });
        using var host = Boot();
        Assert.Equal("TitleUI", host.ui.CurrentPage);
        // Music is on, as in a run with nothing stored, so the unreadable file leaves the defaults
        // in force and is reported in the log.
        Assert.True(host.audio.isMusicOn);
        Assert.True(log.Has(LogLevel.Error, "is damaged"));
    }
}
