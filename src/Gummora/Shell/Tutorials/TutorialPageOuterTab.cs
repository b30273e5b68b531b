using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;

namespace Gummora.Shell.Tutorials;

/// <summary>
/// The tutorials of the panel "Tutorial_Outer", outside the board: each tells what a booster of
/// the level's popup does, the first time the popup offers it, and shows once per profile.
/// </summary>
public sealed class TutorialPageOuterTab : Behaviour
{
    public static TutorialPageOuterTab? main;

    /// <summary>The outer tutorial now shown; NONE when none.</summary>
    public static TutorialPageOuterType currentTutorial = TutorialPageOuterType.NONE;

    /// <summary>Which booster's first appearance shows which tutorial, from the tutorials' file.</summary>
    public static readonly List<(TutorialPageOuterType type, string booster)> triggers = new();

    /// <summary>The profile's record of the outer tutorials already shown.</summary>
    public const string shownKey = "tutorial_outer";

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void OnEnable() => TutorialPageTab.ShowFirstPage(transform, currentTutorial.ToString());

    protected override void OnDisable()
    {
        TutorialPageTab.HidePages(transform);
        currentTutorial = TutorialPageOuterType.NONE;
    }

    /// <summary>
    /// As the level's popup opens: the first booster it offers (and can be pressed on this level)
    /// whose tutorial the player has not seen gets it, recorded at once so it shows only once.
    /// </summary>
    public static void OnPageShown(string page)
    {
        if (page != Pages.LevelSelectedPopup || ProfileAssistant.main is not { } assistant || PreLevelScreens.config is not { } prelevel
            || LevelProfile.main is not { } chosen) return;
        var profile = assistant.local_profile;
        int level = chosen.level;
        if (!profile.got_rewards.TryGetValue(shownKey, out var shown)) profile.got_rewards[shownKey] = shown = new List<int>();
        foreach (var (type, booster) in triggers)
        {
            if (shown.Contains((int)type)) continue;
            var toggle = prelevel.toggles.Find(t => t.id == booster);
            if (toggle == null || profile.current_level < toggle.limit_level || level < toggle.unlockFrom) continue;
            shown.Add((int)type);
            assistant.SaveUserInventory();
            currentTutorial = type;
            UIAssistant.main?.SetPanelVisible(Panels.TutorialOuter, true, false);
            return;
        }
    }

    public static void ClearStatics()
    {
        currentTutorial = TutorialPageOuterType.NONE;
        triggers.Clear();
    }
}
