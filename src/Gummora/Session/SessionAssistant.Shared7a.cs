using System.Collections;
using Gummora.Levels;
using Gummora.Shell;

namespace Gummora.Session;

/// <summary>
/// Session members the match, swap and hint code reads or writes and the level's lifecycle owns:
/// flags and counters that the reset sets and the limit, goal and end-of-level routines watch.
/// </summary>
public partial class SessionAssistant
{
    /// <summary>Swaps kept or mixed since the level started; a new player action raises it.</summary>
    public int swapEvent;

    /// <summary>Search passes that found a match since the level started.</summary>
    public int matchCount;

    /// <summary>True from the reset until the first ordinary swap ends.</summary>
    public bool firstChipGeneration = true;

    /// <summary>A swap is under way; a second one is refused.</summary>
    public bool swaping;

    /// <summary>The player may act.</summary>
    public bool iteraction = true;

    /// <summary>The goal routine has finished.</summary>
    public bool targetRoutineIsOver;

    /// <summary>Set while the field-bomb effect runs; the anti-freeze purge waits.</summary>
    public bool isOnAntifreeze;

    /// <summary>Per goal of the level: met or not.</summary>
    public readonly Dictionary<FieldTarget, bool> reachedTheTargets = new();

    /// <summary>All goals are met: at least one goal, and every one true.</summary>
    public bool CheckReachedTheTarget() => reachedTheTargets.Count > 0 && reachedTheTargets.Values.All(v => v);

    public int GetMovesCount() => movesCount;

    public void ReduceMovesByUser(int decount) => movesCount -= decount;

    /// <summary>The anti-freeze, idle, hint, shuffle and match-search routines of the play code.</summary>
    partial void StartLevelRoutines();

    /// <summary>Clears the selection cursor of the board's input.</summary>
    partial void ClearCursor();

    /// <summary>The level is lost for good (a board no shuffle can mend); the end-of-level flow takes over.</summary>
    public IEnumerator ShowLosePopup()
    {
        isPlaying = false;
        iteraction = false;
        UIAssistant.main?.ShowPage("YouLose");
        yield break;
    }
}
