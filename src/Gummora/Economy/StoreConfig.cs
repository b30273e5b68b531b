/*
 * Reads the store catalogue from JSON into public fields and checks it before returning it. Load
 * settles the receipt key first, then tests currency, products, offers, boosters and sandbox
 * prices in turn; the first broken rule throws a ContentLoadException naming the key at fault.
 * StoreAssistant.From takes over the same list objects without checking them again, so rules the
 * store relies on belong here.
 */
using System.Globalization;
using Gummora.Platform;

namespace Gummora.Economy;

/// <summary>
/// The store's catalogue of content/config/store.json: items, real-money products, every offer's
/// goods and prices, and the desktop sandbox's currency, prices and receipt key (which the
/// environment variable <see cref="KeyVariable"/> overrides).
/// </summary>
public sealed partial class StoreConfig
{
    public const string File = "config/store.json";
    public const string KeyVariable = "GUMMORA_RECEIPT_KEY";

    public List<StoreAssistant.ItemInfo> items = new();
    public List<StoreAssistant.IAP> iaps = new();
    public List<IapOffer> iapOffers = new();
    public List<CoinOffer> coinOffers = new();
    public List<StoreAssistant.BoosterStore> boosters = new();
    public string sandbox_currency = "USD";
    public Dictionary<string, decimal> sandbox_prices = new();
    public string sandbox_receipt_key = "";

    public static StoreConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<StoreConfig>(contentDirectory, File);
        // The length rule is reached only when the variable is unset or empty, so the file may
        // hold a short key while the environment supplies one.
        if (Environment.GetEnvironmentVariable(KeyVariable) is { Length: > 0 } key) config.sandbox_receipt_key = key;
        else if (config.sandbox_receipt_key.Length < 16) throw new ContentLoadException(File, "sandbox_receipt_key", "must be a key of at least 16 characters (or set " + KeyVariable + ")");
        if (config.sandbox_currency.Length != 3 || !config.sandbox_currency.All(char.IsAsciiLetterUpper))
            throw new ContentLoadException(File, "sandbox_currency", "must be a three-letter ISO currency code such as USD");
        // GetIAPByID returns the first match, so a second product with the same id could never be
        // found.
        Unique(config.iaps.Select(i => i.id), "iaps");
        Unique(config.iaps.Select(i => i.sku), "iaps");
        for (int i = 0; i < config.iaps.Count; i++)
            if (!(config.iaps[i].tier > 0)) throw new ContentLoadException(File, $"iaps[{i}].tier", "must be a positive price");
        for (int i = 0; i < config.iapOffers.Count; i++)
        {
            // OnPurchaseIAP fails for an id missing from iaps, so an offer naming one could not be
            // sold.
            if (!config.iaps.Any(p => p.id == config.iapOffers[i].name))
                throw new ContentLoadException(File, $"iapOffers[{i}].name", $"\"{config.iapOffers[i].name}\" is not an id of iaps");
            Counts(config.iapOffers[i].goods, $"iapOffers[{i}].goods");
        }
        for (int i = 0; i < config.coinOffers.Count; i++)
        {
            // Zero passes; CanPurchase refuses any negative price.
            if (config.coinOffers[i].seedsCount < 0) throw new ContentLoadException(File, $"coinOffers[{i}].seedsCount", "must not be negative");
            Counts(config.coinOffers[i].goods, $"coinOffers[{i}].goods");
        }
        for (int i = 0; i < config.boosters.Count; i++)
            if (config.boosters[i].count <= 0 || config.boosters[i].seedsCount < 0)
                throw new ContentLoadException(File, $"boosters[{i}]", "needs a positive count and a price of zero or more");
        // Keys are tiers as invariant text: "4.99" parses, "abc" throws.
        foreach (var (tier, price) in config.sandbox_prices)
            if (!decimal.TryParse(tier, NumberStyles.Number, CultureInfo.InvariantCulture, out _) || price < 0)
                throw new ContentLoadException(File, "sandbox_prices." + tier, "needs a tier written as a number and a price of zero or more");
        return config;
    }

    static void Unique(IEnumerable<string> values, string key)
    {
        // Ordinal comparison makes "Pack" and "pack" different values.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string v in values)
            if (!seen.Add(v)) throw new ContentLoadException(File, key, $"\"{v}\" is given twice");
    }

    /// <summary>
    /// Purchase adds each count to the profile, so a negative one would take items away. An empty
    /// list passes, and so does a repeated id, whose counts DicGoods sums: 2 and 3 give 5.
    /// </summary>
    static void Counts(List<StoreAssistant.Goods> goods, string key)
    {
        for (int i = 0; i < goods.Count; i++)
            if (goods[i].count <= 0 || goods[i].id.Length == 0) throw new ContentLoadException(File, $"{key}[{i}]", "needs an item id and a positive count");
    }
}
