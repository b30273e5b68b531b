using System.Collections;
using Gummora.Engine;
using Gummora.Levels;

namespace Gummora.Board;

/// <summary>Starting the chosen level: loading page, advert, a fresh session and board, the goal popup.</summary>
public partial class FieldAssistant
{
    /// <summary>How long the goal popup stays up before the board shows, in seconds.</summary>
    public float goalPopupSeconds = 1.5f;

    Routine? levelStart;

    /// <summary>True while the level-start sequence runs.</summary>
    public bool isStartingLevel => levelStart is { IsRunning: true };

    /// <summary>Starts the chosen level; a second press while it starts does nothing.</summary>
    public void StartLevel()
    {
        if (levelStart is { IsRunning: true }) return;
        levelStart = StartRoutine(StartLevelRoutine());
    }

    IEnumerator StartLevelRoutine()
    {
        var level = LevelProfile.main;
        if (level == null)
        {
            Log.Error("level start: no level is chosen");
            yield break;
        }
        // A page switch asked for while a panel animates would be dropped.
        yield return WaitForPanels();
        BoardSeams.showPage(Pages.Loading);
        yield return WaitForPanels();

        LevelStartHooks.offerInterstitial();
        LevelStartHooks.resetSession();
        if (LevelStartHooks.createField() is { } building) yield return building;
        LevelStartHooks.startSession(level.target, level.limitation);

        string next = Pages.Field;
        if (level.tutorial != TutorialType.NONE)
        {
            LevelStartHooks.recordTutorial(level.tutorial);
            next = LevelStartHooks.tutorialPage;
        }
        yield return OnStartGoalRoutine(level, next);
    }

    IEnumerator OnStartGoalRoutine(LevelProfile level, string next)
    {
        // The board builds behind an interstitial; the goals show once it has closed.
        if (LevelStartHooks.advertOnScreen()) yield return new WaitWhile(() => LevelStartHooks.advertOnScreen());
        BoardSeams.showPage(level.limitation == Limitation.Time ? Pages.GoalTime : Pages.GoalMoves);
        yield return WaitForPanels();
        // The player reads the goals before the board takes over.
        yield return new WaitForSecondsRealtime(goalPopupSeconds);
        yield return WaitForPanels();
        BoardSeams.showPage(next);
    }

    static WaitWhile WaitForPanels() => new(() => BoardSeams.panelsAnimating());
}
