using Gummora.Board;
using Gummora.Levels;

namespace Gummora.Session;

/// <summary>What the board reads and writes on the session: flags, counters, goals it lowers and the colour rotation.</summary>
public partial class SessionAssistant
{
    /// <summary>Raises the movement counter and returns the new number.</summary>
    public int GetMovementID() => ++lastMovementId;

    public void EventCounter() => eventCount++;

    /// <summary>The session is playing and no chip is busy: the board is calm.</summary>
    public bool CanIWait() => isPlaying && Chip.busyList.Count == 0;

    /// <summary>The board is calm and open to a move: play is on and the end bonus is not running.</summary>
    public bool OpenToPlayer() => CanIWait() && iteraction && !isBurstTime;

    /// <summary>Rotates the colours by the level number: level 1 keeps them, each further level turns them by one.</summary>
    public void RegenColorMask() => colorMask = ColorMaskFor(LevelProfile.main?.level ?? 1);

    /// <summary>The level colour shown as chip colour <paramref name="id"/>, or −1.</summary>
    public int GetRestoreColorMask(int id) => Array.IndexOf(colorMask, id);

    /// <summary>The share of the level's limit still left: time or moves over the limit, else 1.</summary>
    public float GetResource()
    {
        var level = LevelProfile.main;
        if (level == null || level.limit <= 0) return 1f;
        return level.limitation switch
        {
            Limitation.Time => timeLeft / level.limit,
            Limitation.Moves => (float)movesCount / level.limit,
            _ => 1f,
        };
    }

    /// <summary>The colour rotation of a level number.</summary>
    public static int[] ColorMaskFor(int level) => Field.ColorMaskFor(level);
}
