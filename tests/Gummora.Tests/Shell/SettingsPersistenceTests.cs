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

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
    }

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
        Assert.Empty(((RecordingAudioOutput)second.services.audio).musicStarts);
        Assert.True(second.loop.Find("Music")!.transform.Find("disable")!.gameObject.activeSelf);
        Assert.True(second.audio.isSfxOn);
    }

    [Fact]
    public void A_garbage_settings_file_does_not_stop_start_up()
    {
        File.WriteAllBytes(Path.Combine(data.path, "prefs.dat"), new byte[] { 0x00, 0xFF, 0x42, 0x17, 0x99 });
        using var host = Boot();
        Assert.Equal("TitleUI", host.ui.CurrentPage);
        Assert.True(host.audio.isMusicOn);
        Assert.True(log.Has(LogLevel.Error, "is damaged"));
    }
}
