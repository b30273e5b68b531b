namespace Gummora.Platform;

/// <summary>
/// The outside services the game relies on. The composition root makes one set (desktop or
/// headless) current for the run and clears it at teardown. A set with one service swapped is
/// <c>services with { settings = ... }</c>.
/// </summary>
public sealed record PlatformServices
{
    static PlatformServices? current;

    public required IClock clock { get; init; }
    public required INetworkStatus network { get; init; }
    public required IUrlOpener urls { get; init; }
    public required ISettingsStore settings { get; init; }
    public required DeviceInfo device { get; init; }

    /// <summary>Sound output; silent and recording unless the desktop gives its own.</summary>
    public IAudioOutput audio { get; init; } = new RecordingAudioOutput();

    /// <summary>The social network; a guest unless a platform offers one.</summary>
    public ISocialNetwork social { get; init; } = new GuestSocialNetwork();
    /// <summary>Local notifications; kept in memory unless the desktop gives its own.</summary>
    public INotificationService notifications { get; init; } = new RecordingNotificationService();
    /// <summary>Sharing (clipboard and pictures); recording unless the desktop gives its own.</summary>
    public IShareService share { get; init; } = new RecordingShareService();

    /// <summary>In-app purchases; null for the sandbox store of config/store.json.</summary>
    public IPurchaseService? purchases { get; init; }

    /// <summary>Adverts; null for the house service of config/ads.json.</summary>
    public IAdService? ads { get; init; }

    /// <summary>HTTP; headless runs send nothing unless a test gives a real client.</summary>
    public IHttpService http { get; init; } = new OfflineHttpService();

    /// <summary>The player's data directory (settings, cached episodes, logs).</summary>
    public required string dataDirectory { get; init; }

    /// <summary>The built-in resources (episodes, languages, configuration, fonts).</summary>
    public required string contentDirectory { get; init; }

    public static PlatformServices Current
    {
        get => current ?? throw new InvalidOperationException("No platform services are set: boot the game first.");
        set => current = value;
    }

    public static bool HasCurrent => current != null;

    public static void Clear() => current = null;

    /// <summary>Services for tests and tools: memory store, manual clock, no network and no HTTP, recorded sound.</summary>
    public static PlatformServices Headless(string? dataDirectory = null, string? contentDirectory = null) => new()
    {
        clock = new ManualClock(),
        network = new FixedNetworkStatus(false),
        urls = new RecordingUrlOpener(),
        settings = new MemorySettingsStore(),
        device = DeviceInfo.Headless,
        dataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "gummora-headless"),
        contentDirectory = contentDirectory ?? ContentPaths.DefaultRoot,
    };
}
