/*
 * Checks that booting the game host loads the tuning values and that disposing it, or failing to
 * boot, leaves no static state behind.
 */
using Gummora.Board;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class GameHostTests : IDisposable
{
    readonly TempDirectory content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Boot_loads_the_tuning_values_and_teardown_clears_them()
    {
        // The block disposes the host before the assertion after it, which looks at the state left
        // behind.
        using (var host = GameHost.Boot())
        {
            Assert.Equal(8, ProjectParameters.main.dailyRewards.Count);
        }
        Assert.False(ProjectParameters.HasMain);
    }

    [Fact]
    public void A_misspelt_parameter_stops_boot_with_its_name_and_the_next_boot_starts_clean()
    {
        // The key lacks an "i", so it matches no parameter and must stop the boot instead of being
        // ignored.
        content.Write("config/parameters.json", """{ "swap_duraton": 0.3 }""");

        var e = Assert.Throws<ContentLoadException>(() =>
            GameHost.Boot(new BootOptions { services = PlatformServices.Headless(contentDirectory: content.path) }));
        Assert.Contains("parameters.json: key \"swap_duraton\": is not a known key", e.Message);
        Assert.False(PlatformServices.HasCurrent);

        using var host = GameHost.Boot();
        // The default 0.2, not the file's 0.3, shows that nothing of the failed boot was carried
        // over.
        Assert.Equal(0.2f, ProjectParameters.main.swap_duration);
    }
}
