using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>
/// Starts levels by number or profile for restart, next level and the command line: it finds the
/// level (its own list of level files, else the loaded stage, else it loads the stage that holds
/// it) and hands it to the one level-start sequence of the field assistant.
/// </summary>
public sealed class LevelLauncher : Behaviour
{
    public static LevelLauncher? main { get; private set; }

    /// <summary>Levels given from outside the episodes (level files of the command line, tests), by number.</summary>
    public readonly List<LevelProfile> levels = new();

    /// <summary>Set while a level start runs.</summary>
    public bool isStarting { get; private set; }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The level of a number among the given levels or the loaded stage, or none.</summary>
    public LevelProfile? Find(int level) => levels.Find(l => l.level == level) ?? Level.all.GetValueOrDefault(level);

    /// <summary>Star thresholds of a known level, for the profile.</summary>
    public StarThresholds? Stars(int level) =>
        Find(level) is { } l ? new StarThresholds(l.firstStarScore, l.secondStarScore, l.thirdStarScore) : null;

    /// <summary>Starts the level of a number; false when no episode or level file holds it.</summary>
    public bool LoadLevel(int level)
    {
        if (Find(level) is { } profile)
        {
            StartLevel(profile);
            return true;
        }
        if (FieldAssistant.main is not { } field) return false;
        // Asked before the field assistant's first frame, the version table is not read yet.
        if (field.episodes.totalLevels == 0) field.LoadLocalEpiversion();
        if (level < 1 || level > field.episodes.totalLevels) return false;
        StopAllRoutines();
        isStarting = true;
        StartRoutine(LoadingStage(field, level));
        return true;
    }

    /// <summary>Starts a level; it joins the given levels unless an episode holds it.</summary>
    public Routine StartLevel(LevelProfile level)
    {
        if (!levels.Contains(level) && Level.all.GetValueOrDefault(level.level) != level) levels.Add(level);
        StopAllRoutines();
        isStarting = true;
        return StartRoutine(Starting(level));
    }

    IEnumerator LoadingStage(FieldAssistant field, int level)
    {
        yield return field.LoadEpisode(FieldAssistant.GetStage(level), true);
        if (Level.all.TryGetValue(level, out var profile))
        {
            yield return Starting(profile);
        }
        else
        {
            isStarting = false;
            UIAssistant.main?.ShowPage(Pages.LevelList);
        }
    }

    IEnumerator Starting(LevelProfile level)
    {
        // The page manager shows its default page on its first frame; the level's pages come after.
        yield return null;
        LevelProfile.main = level;
        if (FieldAssistant.main is { } field)
        {
            field.StartLevel();
            yield return new WaitWhile(() => field.isStartingLevel);
        }
        isStarting = false;
    }
}
