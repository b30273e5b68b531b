namespace Gummora.Board;

/// <summary>
/// What the board asks of the session of the level being played. The board never names the session
/// itself: the composition root puts it into <see cref="BoardSeams.session"/> and teardown takes it
/// out again. Without one the board rests: no chip moves, nothing is scored or counted.
/// </summary>
public interface IBoardSession
{
    /// <summary>The session runs (its object is active and it is enabled): the board's parts act only then.</summary>
    bool isActiveAndEnabled { get; }

    /// <summary>The level is being played: chips move only then.</summary>
    bool isPlaying { get; }

    /// <summary>The board's event now; it moves on with every resolved match, swap, mix and booster.</summary>
    int eventCount { get; }

    /// <summary>A new movement number for a chip that has come to rest.</summary>
    int GetMovementID();

    /// <summary>Adds points to the score.</summary>
    void AddScore(int points);

    /// <summary>Adds score units to the bomb meter.</summary>
    void AddBombCharge(float units);

    /// <summary>Lowers the goal counters a destroyed chip counts for.</summary>
    void CountDestroyedChip(Chip chip);

    /// <summary>The colour goal still wants chips of this chip colour (0..5).</summary>
    bool WantsColor(int colorId);

    /// <summary>The boss goal still asks for chips of this chip colour.</summary>
    bool IsBossColor(int colorId);

    /// <summary>Level colour i is shown as chip colour colorMask[i].</summary>
    int[] colorMask { get; }

    /// <summary>Sets the colour rotation of the level being played.</summary>
    void RegenColorMask();

    /// <summary>The level colour shown as chip colour <paramref name="id"/>, or −1.</summary>
    int GetRestoreColorMask(int id);

    /// <summary>The chip catalogue the board makes chips from.</summary>
    List<ChipInfo> chipInfos { get; }

    /// <summary>Swaps two chips as a player's move.</summary>
    void SwapByPlayer(Chip? a, Chip? b, bool onlyForMatching, bool byAI);

    /// <summary>Sugar drops the generators still have to make.</summary>
    int creatingSugarDropsCount { get; set; }

    /// <summary>The share of the level's limit still left.</summary>
    float GetResource();

    /// <summary>The end-of-level bonus is running.</summary>
    bool isBurstTime { get; }

    /// <summary>Holds the session while a board is built: not playing, not running.</summary>
    void HoldForBuilding();

    /// <summary>Lets a built board play with a number of moves, without the level's goals or limit routine.</summary>
    void PlayWithoutGoals(int moves);
}
