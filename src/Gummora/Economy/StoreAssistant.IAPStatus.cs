namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>The result of the real-money purchase in progress.</summary>
    public enum IAPStatus
    {
        WAITFORRESULT = 0,
        SUCCESS = 1,
        FAIL = 2,
    }
}
