using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// The composition root: boots the start scene in the order of the game's start-up, for the
/// desktop and for tests alike, and tears it all down again, clearing every static, so each run
/// starts from a clean game. One host runs at a time.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameLoop loop { get; }
    public PlatformServices services { get; }
    public TitleScreen title { get; }

    GameHost(BootOptions options)
    {
        services = options.services ?? PlatformServices.Headless();
        PlatformServices.Current = services;
        loop = new GameLoop(options.seed);
        title = new GameObject("TitleUI").AddComponent<TitleScreen>();
    }

    public static GameHost Boot(BootOptions? options = null) => new(options ?? new BootOptions());

    public void Dispose()
    {
        loop.Dispose();
        ClearStatics();
    }

    /// <summary>Every static the game keeps, cleared for the next run (controllers clear their own main).</summary>
    static void ClearStatics()
    {
        PlatformServices.Clear();
        Log.Reset();
    }
}
