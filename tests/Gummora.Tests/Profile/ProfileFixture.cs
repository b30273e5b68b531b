using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Profile;

/// <summary>
/// One settings store and one manual clock for a test, in a fixed local zone (UTC unless a test
/// picks another), with the developer log captured. <see cref="Boot"/> starts a game on that store;
/// booting again after disposing the first is a restart.
/// </summary>
public abstract class ProfileFixture : IDisposable
{
    protected readonly MemorySettingsStore store = new();
    protected readonly ManualClock clock = new(new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc));
    protected readonly List<string> log = new();
    readonly LocalZone zone;
    GameLoop? bareLoop;

    protected ProfileFixture(string zoneId = "UTC")
    {
        zone = new LocalZone(zoneId);
        Rebind();
    }

    // A host's teardown clears the services and the log sink; tests go on after a restart.
    void Rebind()
    {
        Log.Sink = (_, message) => log.Add(message);
        PlatformServices.Current = Services();
    }

    protected PlatformServices Services() => new()
    {
        clock = clock,
        network = new FixedNetworkStatus(false),
        urls = new RecordingUrlOpener(),
        settings = store,
        device = DeviceInfo.Headless,
        dataDirectory = Path.Combine(Path.GetTempPath(), "gummora-headless"),
        contentDirectory = ContentPaths.DefaultRoot,
    };

    protected GameHost Boot()
    {
        bareLoop?.Dispose();
        bareLoop = null;
        Rebind();
        return GameHost.Boot(new BootOptions { seed = 7, services = Services() });
    }

    /// <summary>A loop without a game, for rules that draw from the seeded random source.</summary>
    protected void UseBareLoop() => bareLoop ??= new GameLoop(seed: 7);

    protected UserProfile Read()
    {
        Rebind();
        return UserProfileUtils.ReadProfileFromDevice();
    }

    protected void Write(UserProfile profile)
    {
        Rebind();
        UserProfileUtils.WriteProfileOnDevice(profile);
    }

    protected static DateTime Local(int year, int month, int day, int hour = 0, int minute = 0) =>
        new(year, month, day, hour, minute, 0, DateTimeKind.Local);

    protected bool Logged(string fragment) => log.Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public virtual void Dispose()
    {
        bareLoop?.Dispose();
        ProfileSeams.Reset();
        PlatformServices.Clear();
        Log.Reset();
        zone.Dispose();
    }
}
