namespace Gummora.Session;

/// <summary>The goal counters the blockers read and write.</summary>
public partial class SessionAssistant
{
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
