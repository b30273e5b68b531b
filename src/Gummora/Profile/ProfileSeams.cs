namespace Gummora.Profile;

/// <summary>
/// What the profile asks of the subsystems around it: the level table, the session, the remote
/// terms version, tracking, the reward tables and the interface. Each starts as the answer of a
/// game without that subsystem; the composition root points them at the real ones and
/// <see cref="Reset"/> puts the defaults back at teardown.
/// </summary>
public static class ProfileSeams
{
    /// <summary>Star thresholds of a level in the loaded level table, or null when it is not there.</summary>
    public static Func<int, StarThresholds?> levelStars = DefaultLevelStars;

    /// <summary>Number of the level loaded in the session, or null when none is.</summary>
    public static Func<int?> sessionLevel = DefaultSessionLevel;

    /// <summary>The terms-of-service version of the remote configuration.</summary>
    public static Func<int> termsVersion = DefaultTermsVersion;

    /// <summary>Records a tracking event with its values.</summary>
    public static Action<string, string[]> trackEvent = DefaultTrackEvent;

    /// <summary>Length of a reward table by key ("daily", "hourly").</summary>
    public static Func<string, int> rewardTableLength = DefaultRewardTableLength;

    /// <summary>True while an interface animation runs (start-up waits for it).</summary>
    public static Func<bool> interfaceAnimating = DefaultInterfaceAnimating;

    /// <summary>Refreshes every on-screen item counter.</summary>
    public static Action refreshItemCounters = DefaultRefreshItemCounters;

    /// <summary>The end of the profile's start-up: the shell runs its level-map popups for the start-up event.</summary>
    public static Action startupLevelMapPopup = DefaultStartupLevelMapPopup;

    public static void Reset()
    {
        levelStars = DefaultLevelStars;
        sessionLevel = DefaultSessionLevel;
        termsVersion = DefaultTermsVersion;
        trackEvent = DefaultTrackEvent;
        rewardTableLength = DefaultRewardTableLength;
        interfaceAnimating = DefaultInterfaceAnimating;
        refreshItemCounters = DefaultRefreshItemCounters;
        startupLevelMapPopup = DefaultStartupLevelMapPopup;
    }

    static StarThresholds? DefaultLevelStars(int level) => null;
    static int? DefaultSessionLevel() => null;
    static int DefaultTermsVersion() => 0;
    static void DefaultTrackEvent(string name, string[] values) { }
    static int DefaultRewardTableLength(string key) => 0;
    static bool DefaultInterfaceAnimating() => false;
    static void DefaultRefreshItemCounters() { }
    static void DefaultStartupLevelMapPopup() { }
}
