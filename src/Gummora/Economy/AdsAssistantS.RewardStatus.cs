namespace Gummora.Economy;

public sealed partial class AdsAssistantS
{
    /// <summary>The outcome of the current or last rewarded video.</summary>
    public enum RewardStatus
    {
        READY = 0,
        STARTED = 1,
        REWARED = 2,
        CLOSED = 3,
        FAIL = 4,

        // The earlier names, kept for code that still reads them.
        NONE = READY,
        SKIPPED = CLOSED,
        FAILED = FAIL,
    }
}
