/*
 * Holds one coin bundle as loaded; StoreConfig.Load rejects a negative seedsCount or a
 * non-positive goods count.
 */
namespace Gummora.Economy;

public sealed partial class StoreConfig
{
    /// <summary>A bundle priced in coins.</summary>
    public sealed class CoinOffer
    {
        public required string name;
        public required int seedsCount;
        public string goodId = "";
        public required List<StoreAssistant.Goods> goods;
    }
}
