using System.Collections;
using System.Globalization;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>
/// The level's state and its start: the reset before the board is built, and the routines that
/// make up a running level. Routines finish their jobs by setting flags, never by calling each other.
/// </summary>
public partial class SessionAssistant
{
    /// <summary>The seconds a timed level gives: a non-zero tournament time replaces every level's own limit.</summary>
    public static int TimeLimitOf(LevelProfile? level)
    {
        int tournament = ProjectParameters.HasMain ? ProjectParameters.main.tournament_timeleft : 0;
        return tournament != 0 ? tournament : level?.limit ?? 0;
    }

    /// <summary>Puts the session into its state before a level: called before the level's board is built.</summary>
    public static void Reset() => main?.ResetState();

    void ResetState()
    {
        var level = LevelProfile.main;
        stars = 0;
        eventCount = 0;
        extraMoveCount = 1;
        extraVideoDone = extraBoosterDone = false;
        matchCount = 0;
        bombsCount = 0;
        lastMovementId = 0;
        swapEvent = 0;
        score = 0;
        firstChipGeneration = true;
        isPlaying = false;
        movesCount = level?.limit ?? 0;
        useBooster = BOOSTER_USE.NOTUSED;
        remainMoves = 0;
        timeLeft = TimeLimitOf(level);
        countOfEachTargetCount = new int[6];
        creatingSugarTask = 0;
        reachedTheTargets.Clear();
        outOfLimit = targetRoutineIsOver = limitationRoutineIsOver = isBurstTime = wait = false;
        iteraction = true;
        EndHurry();
    }

    /// <summary>Starts the level once its board exists, with the level's goals and limit.</summary>
    public void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        StopAllRoutines();
        isPlaying = true;
        startCount++;
        if (limitationType == Limitation.Time)
        {
            StartRoutine(TimeLimitation());
            StartRoutine(CreateBombs());
        }
        else if (limitationType == Limitation.Moves)
        {
            StartRoutine(MovesLimitation());
        }
        StartRoutine(TargetSessions(sessionType));
        if (sessionType.Has(FieldTarget.Duel))
        {
            DuelTargetPanel.playerTurn = true;
            var opponent = gameObject.GetComponent<DuelModeAI>() ?? gameObject.AddComponent<DuelModeAI>();
            StartRoutine(opponent.Turns(this));
        }
        StartAntiFreeze();
        StartRoutine(BaseSession());
        StartPlayRoutines();
        StartGrowthRoutines();
        GameCamera.main?.ShowField();

        Track("i_scene_start_" + LevelCode(), CurrentLevelText(), "get", "0", Text(LevelProfile.main?.limit ?? 0), "0");
    }

    // The routines of the play code, started in this order: anti-freeze before the end-of-level
    // watcher; then the idle animation, hints, shuffle and the match search; then the weed and
    // glass growth passes.
    partial void StartGrowthRoutines();

    /// <summary>All goals are met: at least one goal, and every one true.</summary>
    public bool CheckReachedTheTarget()
    {
        // A loop, not LINQ: it is asked on every calm check, and LINQ boxes the dictionary's enumerator.
        foreach (bool reached in reachedTheTargets.Values)
            if (!reached) return false;
        return reachedTheTargets.Count > 0;
    }

    public int GetMovesCount() => movesCount;

    public void ReduceMovesByUser(int decount) => movesCount -= decount;

    /// <summary>Shows the settings popup while the player may act.</summary>
    public void ShowSettingPopup()
    {
        if (iteraction) UIAssistant.main?.ShowPage(Pages.Settings);
    }

    /// <summary>The system paused or resumed the game: a running level on its board page shows "Pause".</summary>
    public void OnApplicationPause(bool paused)
    {
        PlayerActions.Note(new PlayerAction(PlayerAction.Pause, value: paused ? 1 : 0));
        var ui = UIAssistant.main;
        if (!isPlaying || ui == null || ui.CurrentPage != Pages.Field || ui.GetPanelVisible(Panels.LoadingSimple)) return;
        if (Shell.Tutorials.TutorialPageTab.currentTutorial != TutorialType.NONE) return;
        ui.ShowPage(Pages.Pause);
    }

    static string CurrentLevelText() => ProfileAssistant.main?.local_profile.GetCurrentLevelString() ?? "";

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Track(string name, params string[] values) => ProfileSeams.trackEvent(name, values);

    /// <summary>Waits until the board has been calm (and, when asked, open to the player) for a while.</summary>
    IEnumerator WaitCalm(float seconds, bool needInteraction = false) =>
        Quorvel.Utils.Utils.WaitFor(() => CanIWait() && (!needInteraction || iteraction), seconds);
}
