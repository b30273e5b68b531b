namespace Gummora.Session;

/// <summary>
/// Session members the swap, match and hint code owns; the level's lifecycle resets and reads them.
/// </summary>
public partial class SessionAssistant
{
    /// <summary>Swaps kept or mixed since the level started; a new player action raises it.</summary>
    public int swapEvent;

    /// <summary>Matches resolved since the level started.</summary>
    public int matchCount;

    /// <summary>True from the reset until the first ordinary swap ends.</summary>
    public bool firstChipGeneration;

    /// <summary>A swap is under way.</summary>
    public bool swaping;

    /// <summary>The player may act.</summary>
    public bool iteraction;

    /// <summary>Picks a move and flashes it; with <paramref name="bTest"/> plays the best one.</summary>
    public void ShowHint(bool bTest) { }

    /// <summary>Clears the selection cursor of the board's input.</summary>
    partial void ClearCursor();
}
