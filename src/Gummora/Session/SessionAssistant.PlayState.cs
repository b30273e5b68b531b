namespace Gummora.Session;

/// <summary>
/// Play state the swap and match code keeps, which the level's lifecycle resets and watches.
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

    /// <summary>Clears the selection cursor of the board's input.</summary>
    partial void ClearCursor();
}
