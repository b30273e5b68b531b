namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>A real-money product: the game's id, the stores' sku, and its reference price in US dollars.</summary>
    public sealed class IAP
    {
        public required string id;
        public required string sku;
        public string fbid = "";
        public required decimal tier;
    }
}
