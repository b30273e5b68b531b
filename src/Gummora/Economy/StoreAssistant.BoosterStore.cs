namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>An entry of the booster popup: the item, how many, and the price in coins.</summary>
    public sealed class BoosterStore
    {
        public required string goodId;
        public required int count;
        public required int seedsCount;
    }
}
