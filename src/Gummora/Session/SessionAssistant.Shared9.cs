namespace Gummora.Session;

/// <summary>The goal counters and the move counter the blockers read and write.</summary>
public partial class SessionAssistant
{
    /// <summary>Swaps kept or mixed since the level started; growth and the duel watch it.</summary>
    public int swapEvent;

    public int blockCountTotal;
    public int chocolateCountTotal;
    public int biscuitCountTotal;
    public int glassCountTotal;
    public int jamCountRemain;
    public int cakeCountTotal;
    public int bagCountTotal;
    public int weedCountTotal;
    public int lollipopCountTotal;
}
