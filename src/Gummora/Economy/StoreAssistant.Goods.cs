namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>A count of one item an offer gives.</summary>
    public sealed class Goods
    {
        public required string id;
        public required int count;
    }
}
