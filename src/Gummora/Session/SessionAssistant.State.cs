using Gummora.Board;
using Gummora.Levels;

namespace Gummora.Session;

/// <summary>
/// Every field of the session in one place: what a level's state is made of. The partial files
/// beside it hold the behaviour; the reset before a level (<see cref="ResetState"/>) puts these back.
/// </summary>
public partial class SessionAssistant
{
    // The tables the session plays by, from the content configuration.

    /// <summary>The chip catalogue field construction creates chips from (content/config/chips.json).</summary>
    public List<ChipInfo> chipInfos = new();

    /// <summary>Which special chip each match shape makes, in ascending priority (content/config/match.json).</summary>
    public List<Combinations> combinations = new();

    /// <summary>Square-combination switch; no rule reads it, as detection never reports squares.</summary>
    public bool squareCombination = true;

    /// <summary>Which pairs of kinds mix, and the effect each fires (content/config/match.json).</summary>
    public List<Mix> mixes = new();

    /// <summary>
    /// The combined effects by method name, each run on the primary chip with the secondary. The
    /// special kinds bring their own; until then each name is a stand-in that breaks the primary
    /// like a plain chip (the secondary is already hidden by then).
    /// </summary>
    public readonly Dictionary<string, Action<Chip, Chip>> mixFunctions = MixPlaceholders();

    // The running level: the board's flags and counters.

    public int score;

    /// <summary>The level is running: chips move and the board accepts play.</summary>
    public bool isPlaying;

    /// <summary>Raised by resolved matches, swaps, mixes and boosters; hint flashing watches it.</summary>
    public int eventCount;

    /// <summary>The last movement number handed out.</summary>
    public int lastMovementId;

    public int movesCount;
    public float timeLeft;
    public float bombsCount;

    /// <summary>Colour goal: chips of each chip colour still to collect.</summary>
    public int[] countOfEachTargetCount = new int[6];
    public int bossCountRemain;
    public int bunnyCountRemain;
    public int stoneCountRemain;
    public int targetSugarDropsCount;
    public int creatingSugarDropsCount;

    /// <summary>The end-of-level bonus is running.</summary>
    public bool isBurstTime;

    /// <summary>Level colour i is shown as chip colour colorMask[i].</summary>
    public int[] colorMask = ColorMaskFor(1);

    // Goals, limits and offers.

    public int blockCountTotal;
    public int chocolateCountTotal;
    public int biscuitCountTotal;
    public int glassCountTotal;
    public int jamCountRemain;
    public int cakeCountTotal;
    public int bagCountTotal;
    public int weedCountTotal;
    public int lollipopCountTotal;

    /// <summary>Written from the remote configuration; no rule reads it.</summary>
    public int moveCountAdj;

    /// <summary>Moves left when the end-of-level bonus began.</summary>
    public int remainMoves;

    /// <summary>Multiplier of the coin price of extra moves.</summary>
    public int extraMoveCount = 1;

    public bool extraVideoDone;
    public bool extraBoosterDone;
    public bool outOfLimit;
    public readonly Dictionary<FieldTarget, bool> reachedTheTargets = new();
    public int creatingSugarTask;

    /// <summary>Stars the score bar has shown in this level (0..3).</summary>
    public int stars;

    public bool targetRoutineIsOver;
    public bool limitationRoutineIsOver;

    /// <summary>The "NoMoreMoves" offer is open; the moves routine waits for it to close.</summary>
    public bool wait;

    /// <summary>Start-up skips the episode and the profile start (a configuration switch).</summary>
    public bool TestMode;

    /// <summary>The field-bomb effect runs; the anti-freeze purge waits.</summary>
    public bool isOnAntifreeze;

    public BOOSTER_USE useBooster = BOOSTER_USE.NOTUSED;

    /// <summary>Levels started in this run; the interface rebuilds its goal items when it changes.</summary>
    public int startCount;

    // Swaps and matches.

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

    // The end of the level.

    /// <summary>The time scale a hurried end bonus runs at; a whole number plays it exactly as at normal speed.</summary>
    public float bonusTimeScale = 4f;

    /// <summary>The end bonus is running, on a moves or a timed level.</summary>
    public bool endBonusRunning { get; private set; }

    // The time scale the bonus was hurried from, while it is hurried.
    float? unhurriedTimeScale;

    // The calm waits of the hint, shuffle and idle-look routines, kept so each new wait allocates nothing.
    Quorvel.Utils.RepeatableWait? hintWait, shuffleWait, idleLookWait;

    // Timed waits the limit and goal routines yield over and over; a wait keeps its count in the routine, so one serves.
    readonly Engine.WaitForSeconds oneSecond = new(1f), targetCheckWait = new(0.33f);
}
