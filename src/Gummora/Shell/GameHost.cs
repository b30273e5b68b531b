using Gummora.Economy;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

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
        // Content first: a file that does not load stops start-up before anything is built.
        var profileConfig = ProfileConfig.Load(services.contentDirectory);
        PlatformServices.Current = services;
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

    public static GameHost Boot(BootOptions? options = null) => new(options ?? new BootOptions());

    public void Dispose()
    {
        loop.Dispose();
        ClearStatics();
    }

    /// <summary>Every static the game keeps, cleared for the next run (controllers clear their own main).</summary>
    static void ClearStatics()
    {
        ProfileAssistant.main = null;
        ProfileAssistant.IsServerTimeCheck = false;
        AchievementsAssistant.main = null;
        ProfileSeams.Reset();
        PlatformServices.Clear();
        Log.Reset();
    }
}
