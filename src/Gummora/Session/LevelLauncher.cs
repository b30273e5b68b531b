using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>
/// Starts a level: "Loading", the session's reset, the board, the session, the goal popup, then the
/// board page. It plays the levels it was given (level files from the command line, or tests'
/// levels) until the episode store supplies them.
/// </summary>
public sealed class LevelLauncher : Behaviour
{
    public static LevelLauncher? main { get; private set; }

    /// <summary>The levels that can be played, by number.</summary>
    public readonly List<LevelProfile> levels = new();

    /// <summary>How long the goal popup stays before the board shows, in real seconds; a tap closes it sooner.</summary>
    public float goalSeconds = 2.5f;

    /// <summary>Set while a level start runs.</summary>
    public bool isStarting { get; private set; }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The level of a number among the known levels, or none.</summary>
    public LevelProfile? Find(int level) => levels.Find(l => l.level == level);

    /// <summary>Star thresholds of a known level, for the profile.</summary>
    public StarThresholds? Stars(int level) =>
        Find(level) is { } l ? new StarThresholds(l.firstStarScore, l.secondStarScore, l.thirdStarScore) : null;

    /// <summary>Starts the level of a number; false when it is not known.</summary>
    public bool LoadLevel(int level)
    {
        if (Find(level) is not { } profile) return false;
        StartLevel(profile);
        return true;
    }

    /// <summary>Starts a level; it joins the known levels.</summary>
    public Routine StartLevel(LevelProfile level)
    {
        if (!levels.Contains(level)) levels.Add(level);
        StopAllRoutines();
        isStarting = true;
        return StartRoutine(Starting(level));
    }

    IEnumerator Starting(LevelProfile level)
    {
        var ui = UIAssistant.main;
        // The page manager shows its default page on its first frame; the level's pages come after.
        yield return null;
        yield return WhenStill();
        ui?.ShowPage("Loading");
        yield return WhenStill();

        LevelProfile.main = level;
        SessionAssistant.Reset();
        if (FieldAssistant.main is { } field) yield return field.CreateField();
        var session = SessionAssistant.main;
        if (session != null)
        {
            session.eventCount += 1;
            session.StartSession(level.target, level.limitation);
        }

        string goal = level.limitation == Limitation.Time ? "GoalTime" : "GoalMoves";
        yield return WhenStill();
        ui?.ShowPage(goal);
        yield return WhenStill();
        for (float t = 0; t < goalSeconds && ui?.CurrentPage == goal; t += Time.unscaledDeltaTime) yield return null;
        yield return WhenStill();
        if (ui?.CurrentPage == goal) ui.ShowPage("Field");
        isStarting = false;
    }

    static IEnumerator WhenStill()
    {
        while (CPanel.uiAnimation > 0) yield return null;
    }
}
