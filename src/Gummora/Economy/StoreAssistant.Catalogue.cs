using Gummora.Platform;

namespace Gummora.Economy;

public sealed partial class StoreAssistant
{
    /// <summary>The real-money bundles of the coin store, top to bottom.</summary>
    public List<StoreConfig.IapOffer> iapOffers = new();

    /// <summary>The coin-priced bundles of the coin store.</summary>
    public List<StoreConfig.CoinOffer> coinOffers = new();

    /// <summary>The booster popup's entries.</summary>
    public List<BoosterStore> boosters = new();

    /// <summary>A store with the catalogue of config/store.json, buying through a service whose receipts a validator checks.</summary>
    public static StoreAssistant From(StoreConfig config, IPurchaseService service, ReceiptValidator validator) => new()
    {
        items = config.items,
        iaps = config.iaps,
        iapOffers = config.iapOffers,
        coinOffers = config.coinOffers,
        boosters = config.boosters,
        service = service,
        validator = validator,
    };

    /// <summary>The goods of an offer as a map of item id to count.</summary>
    public static Dictionary<string, int> DicGoods(IEnumerable<Goods> goods)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var g in goods) map[g.id] = map.GetValueOrDefault(g.id) + g.count;
        return map;
    }
}
