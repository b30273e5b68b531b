using Gummora.Engine;
using Gummora.Shell;

namespace Gummora.Levels;

/// <summary>
/// The level table, and a level placed in the scene. The table holds the levels of the loaded
/// stage plus level 0, which a stage load never replaces. A level object registers its profile as
/// it wakes, under its place among its siblings + 1, or as level 0 when it is time-limited.
/// </summary>
public sealed class Level : Behaviour
{
    public static readonly Dictionary<int, LevelProfile> all = new();

    public LevelProfile? profile;

    protected override void Awake()
    {
        if (profile == null) return;
        all[profile.limitation == Limitation.Time ? 0 : SiblingIndex() + 1] = profile;
    }

    int SiblingIndex()
    {
        var parent = transform.parent;
        if (parent == null) return 0;
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i) == transform) return i;
        return 0;
    }

    /// <summary>
    /// Chooses a level of the table as <see cref="LevelProfile.main"/>; with <paramref name="startGame"/>
    /// its popup opens and the answer is true. False while the interface animates or for a level not in the table.
    /// </summary>
    public static bool LoadLevel(int key, bool startGame)
    {
        if (CPanel.uiAnimation > 0 || !all.TryGetValue(key, out var level)) return false;
        LevelProfile.main = level;
        if (!startGame) return false;
        UIAssistant.main?.ShowPage(Pages.LevelSelectedPopup);
        return true;
    }

    /// <summary>Replaces the stage's levels: every entry but level 0 goes, then each profile joins unless its number is taken.</summary>
    internal static void SetStage(IEnumerable<LevelProfile> profiles)
    {
        foreach (int key in all.Keys.Where(k => k != 0).ToList()) all.Remove(key);
        foreach (var profile in profiles) all.TryAdd(profile.level, profile);
    }
}
