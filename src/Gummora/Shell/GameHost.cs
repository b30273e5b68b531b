using Gummora.Board;
using Gummora.Economy;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Profile;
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
    public ProfileAssistant profile { get; }

    GameHost(BootOptions options)
    {
        services = options.services ?? PlatformServices.Headless();
        PlatformServices.Current = services;
        ProfileConfig profileConfig;
        try
        {
            // Content first, tuning values before all: every controller may read them as it wakes.
            // A file that does not load stops start-up before anything is built.
            ProjectParameters.main = ProjectParameters.Load(ParametersPath(services));
            profileConfig = ProfileConfig.Load(services.contentDirectory);
        }
        catch (ContentLoadException)
        {
            ClearStatics();
            throw;
        }
        loop = new GameLoop(options.seed);

        // The achievements exist before the profile is read, so reading it binds their counters.
        new GameObject("AchievementsAssistant").AddComponent<AchievementsAssistant>();
        profile = new GameObject("ProfileAssistant").AddComponent(new ProfileAssistant
        {
            firstStartInventory = profileConfig.firstStartInventory,
            lifes_limit = profileConfig.lifes_limit,
        });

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
        ProfileAssistant.main = null;
        ProfileAssistant.IsServerTimeCheck = false;
        AchievementsAssistant.main = null;
        ProfileSeams.Reset();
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
