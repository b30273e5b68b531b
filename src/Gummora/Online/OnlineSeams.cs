namespace Gummora.Online;

/// <summary>
/// What the online side asks of the game around it: the tuning values it reads and adjusts, the
/// episode versions, the reward tables, the cross-promotion list and the interface. Each starts as
/// the answer of a game without that part; the composition root points them at the real ones and
/// <see cref="Reset"/> puts the defaults back at teardown.
/// </summary>
public static class OnlineSeams
{
    /// <summary>Seconds a backend request may take.</summary>
    public static Func<int> serverTimeOut = DefaultServerTimeOut;

    /// <summary>The identity pool tracking records name.</summary>
    public static Func<string> identityPoolId = DefaultIdentityPoolId;

    /// <summary>Sets a remote tuning value by its remote key; false when the key names none.</summary>
    public static Func<string, int, bool> setTuning = DefaultSetTuning;

    /// <summary>Merges a remote episode version table (JSON text) into the device's.</summary>
    public static Action<string> updateEpisodeVer = DefaultUpdateEpisodeVer;

    /// <summary>Length of a reward table by name ("daily", "hourly", "tournament"); 0 for none.</summary>
    public static Func<string, int> rewardTableLength = DefaultRewardTableLength;

    /// <summary>Replaces entry i of a reward table with an item id and count.</summary>
    public static Action<string, int, string, int> setReward = DefaultSetReward;

    /// <summary>Hands the remote cross-promotion list (JSON text) over and starts its picture load.</summary>
    public static Action<string> crossAds = DefaultCrossAds;

    /// <summary>True while an interface animation runs (page switches wait for it).</summary>
    public static Func<bool> interfaceAnimating = DefaultInterfaceAnimating;

    /// <summary>Shows a page by name.</summary>
    public static Action<string> showPage = DefaultPage;

    /// <summary>Stacks a page by name over the current one.</summary>
    public static Action<string> stackPage = DefaultPage;

    /// <summary>The name of the page shown now.</summary>
    public static Func<string> currentPage = DefaultCurrentPage;

    /// <summary>Starts the loading sequence that leads from the title page to the level map.</summary>
    public static Action startLoading = DefaultStartLoading;

    public static void Reset()
    {
        serverTimeOut = DefaultServerTimeOut;
        identityPoolId = DefaultIdentityPoolId;
        setTuning = DefaultSetTuning;
        updateEpisodeVer = DefaultUpdateEpisodeVer;
        rewardTableLength = DefaultRewardTableLength;
        setReward = DefaultSetReward;
        crossAds = DefaultCrossAds;
        interfaceAnimating = DefaultInterfaceAnimating;
        showPage = DefaultPage;
        stackPage = DefaultPage;
        currentPage = DefaultCurrentPage;
        startLoading = DefaultStartLoading;
    }

    static int DefaultServerTimeOut() => 5;
    static string DefaultIdentityPoolId() => "";
    static bool DefaultSetTuning(string key, int value) => false;
    static void DefaultUpdateEpisodeVer(string data) { }
    static int DefaultRewardTableLength(string table) => 0;
    static void DefaultSetReward(string table, int index, string id, int count) { }
    static void DefaultCrossAds(string data) { }
    static bool DefaultInterfaceAnimating() => false;
    static void DefaultPage(string page) { }
    static string DefaultCurrentPage() => "";
    static void DefaultStartLoading() { }
}
