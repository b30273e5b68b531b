using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Session;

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
        try
        {
            // Tuning values come first: every controller may read them as it wakes.
            ProjectParameters.main = ProjectParameters.Load(ParametersPath(services));
        }
        catch (ContentLoadException)
        {
            ClearStatics();
            throw;
        }
        loop = new GameLoop(options.seed);
        title = new GameObject("TitleUI").AddComponent<TitleScreen>();
    }

    static string ParametersPath(PlatformServices services) =>
        Path.Combine(services.contentDirectory, "config", "parameters.json");

    /// <summary>Boots the start scene. Built-in content that does not load stops it with a <see cref="ContentLoadException"/>.</summary>
    public static GameHost Boot(BootOptions? options = null) => new(options ?? new BootOptions());

    public void Dispose()
    {
        loop.Dispose();
        ClearStatics();
    }

    /// <summary>Every static the game keeps, cleared for the next run (controllers clear their own main).</summary>
    internal static void ClearStatics()
    {
        PlatformServices.Clear();
        Log.Reset();
        ProjectParameters.Clear();
        LevelProfile.main = null;
        Slot.all.Clear();
        Slot.folder = null;
        ScoreBubbleHook.spawn = null;
        SessionAssistant.main = null;
    }
}
