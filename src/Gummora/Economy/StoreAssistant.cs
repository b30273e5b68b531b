using System.Collections;
using System.Globalization;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Economy;

/// <summary>
/// The store: the coin path (<see cref="CanPurchase"/>, <see cref="Purchase"/>) that every coin
/// price of the game uses, and the real-money path (<see cref="OnPurchaseIAP"/>) that the purchase
/// service's answers drive. The catalogue is content (config/store.json).
/// </summary>
public sealed partial class StoreAssistant : Behaviour, IPurchaseListener
{
    /// <summary>Stores whose receipts are taken without validation.</summary>
    public const string AmazonStore = "AmazonApps";

    public static StoreAssistant? main { get; private set; }

    public IPurchaseService? store_controller;
    public IPurchaseService? store_extension_provider;
    public ReceiptValidator? validator;
    public List<ItemInfo> items = new();
    bool isInitDone;
    public List<IAP> iaps = new();
    public Dictionary<string, decimal> marketItemPrices = new();
    public Dictionary<string, int> eventLimitlife = new();
    public IAPStatus iapstatus = IAPStatus.WAITFORRESULT;
    public string localcurrency = "USD";

    /// <summary>The service to start at initialisation; the composition root sets it.</summary>
    public IPurchaseService? service;

    /// <summary>The booster the booster popup sells: the one selected on the booster bar.</summary>
    public string selectedBooster = "hammer";

    /// <summary>The purchase whose goods the real-money routine is waiting to give, if any.</summary>
    string? buying;

    public bool IsInitializecDone => isInitDone;

    protected override void Awake() => main = this;

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;

    public string CurrentStore => store_controller?.storeName ?? "";

    public bool IsInitialized() => store_controller != null && store_extension_provider != null;

    public ItemInfo? GetItemByID(string id) => items.Find(i => i.id == id);

    public IAP? GetIAPByID(string id) => iaps.Find(i => i.id == id);

    public int GetEventCountLimitlife(string id) => id.Length > 0 && eventLimitlife.TryGetValue(id, out int n) ? n : -1;

    public IEnumerable<string> RequriedLocalizationKeys() => items.SelectMany(i => new[]
    {
        "POPUP_BOOSTER_STORE_" + i.id.ToUpperInvariant() + "_DESC",
        "POPUP_BOOSTER_STORE_" + i.id.ToUpperInvariant() + "_TITLE",
    });

    /// <summary>True when the player has that many coins; otherwise the coin store opens and it is false.</summary>
    public bool CanPurchase(int seedsCount)
    {
        if (seedsCount >= 0 && Profile is { } profile && profile["coins"] >= seedsCount) return true;
        UIAssistant.main?.StackPage(Pages.StoreCoin, true);
        return false;
    }

    /// <summary>Takes the coins, gives the goods, saves, and logs one "c_item_get" per item.</summary>
    public void Purchase(int seedsCount, string goodId, IReadOnlyDictionary<string, int> goods)
    {
        if (ProfileAssistant.main is not { } assistant) return;
        var profile = assistant.local_profile;
        profile["coins"] = Math.Max(0, profile["coins"] - seedsCount);
        foreach (var (id, count) in goods) profile[id] += count;
        assistant.SaveUserInventory();
        ItemCounter.RefreshAll();
        AudioAssistant.main?.Shot(Sounds.Buy);
        string page = UIAssistant.main?.CurrentPageLower ?? "";
        foreach (var (id, count) in goods) TrackingAssistant.main?.LogEvent("c_item_get", page, profile.GetCurrentLevelString(), id, count);
    }

    /// <summary>Takes coins the player has; never below zero.</summary>
    public void SpendCoins(int price)
    {
        if (Profile is not { } profile || price <= 0) return;
        profile["coins"] = Math.Max(0, profile["coins"] - price);
        ItemCounter.RefreshAll();
    }

    /// <summary>
    /// "USD 4.99": the service's price in its currency, else the product's tier in US dollars,
    /// else "N/A". Grouping commas and up to two decimals.
    /// </summary>
    public string GetLocalizationPrice(string goodId)
    {
        if (marketItemPrices.TryGetValue(goodId, out decimal price)) return string.Format(CultureInfo.InvariantCulture, "{0} {1}", localcurrency, Amount(price));
        if (GetIAPByID(goodId) is { } iap) return string.Format(CultureInfo.InvariantCulture, "{0} {1}", "USD", Amount(iap.tier));
        return "N/A";
    }

    static string Amount(decimal value) => value.ToString("#,##0.##", CultureInfo.InvariantCulture);

    /// <summary>Registers every product with the service once.</summary>
    public void Initialize()
    {
        isInitDone = false;
        if (store_controller != null || service == null) return;
        var products = iaps.Select(i => new PurchaseProduct(i.id, i.sku, i.tier)).ToList();
        service.Initialize(products, this);
    }

    public void OnInitialized(IPurchaseService controller)
    {
        store_controller = controller;
        store_extension_provider = controller;
        isInitDone = true;
        UpdatePrices();
    }

    public void OnInitializeFailed(string error) { }

    void UpdatePrices()
    {
        if (store_controller == null) return;
        foreach (var iap in iaps)
        {
            if (store_controller.Product(iap.id) is not { localizedPrice: { } price } product) continue;
            if (product.isoCurrencyCode.Length > 0 && product.isoCurrencyCode != localcurrency) localcurrency = product.isoCurrencyCode;
            marketItemPrices[iap.id] = price;
        }
    }

    /// <summary>Asks the service to buy a product; any problem ends the purchase as failed.</summary>
    public void BuyProductID(string id)
    {
        string failure = "";
        try
        {
            if (!IsInitialized()) failure = "BuyProductID FAIL. Not initialized.";
            else if (store_controller!.Product(id) is not { availableToPurchase: true })
                failure = "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase";
            else store_controller.InitiatePurchase(id);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            failure = "BuyProductID: FAIL. Exception during purchase. ";
        }
        if (failure.Length > 0) iapstatus = IAPStatus.FAIL;
    }

    /// <summary>
    /// The store's receipt decides: Amazon's is taken as it is; any other store's (phones and this
    /// desktop's sandbox alike) must pass the validator. The purchase then counts as answered; its
    /// goods, when a purchase routine waits for them, are given by that routine.
    /// </summary>
    public void ProcessPurchase(PurchaseReceipt receipt)
    {
        // The receipt must be for the product being bought, or (delivered again) for one of ours.
        string expected = buying ?? (GetIAPByID(receipt.productId)?.id ?? "");
        if (CurrentStore == AmazonStore) iapstatus = IAPStatus.SUCCESS;
        else if (validator != null && expected.Length > 0 && validator.Validate(receipt, expected).Count > 0) iapstatus = IAPStatus.SUCCESS;
        else iapstatus = IAPStatus.FAIL;
        // A purchase no routine waits for (one from an earlier run) only sets the status.
        if (buying != receipt.productId) store_controller?.ConfirmPendingPurchase(receipt.productId);
    }

    public void OnPurchaseFailed(string productId, string reason) => iapstatus = IAPStatus.FAIL;

    /// <summary>The real-money purchase of a product: the goods once the store says yes, then <paramref name="callback"/>.</summary>
    public IEnumerator OnPurchaseIAP(string id, IReadOnlyDictionary<string, int> goods, bool showprepage, Action<bool>? callback)
    {
        var ui = UIAssistant.main;
        ui?.SetPanelVisible(Panels.LoadingSimple, true, false);
        iapstatus = IAPStatus.WAITFORRESULT;
        if (GetIAPByID(id) is { } iap)
        {
            buying = iap.id;
            BuyProductID(iap.id);
            while (iapstatus == IAPStatus.WAITFORRESULT) yield return null;
            if (iapstatus == IAPStatus.SUCCESS)
            {
                Purchase(0, "", goods);
                store_controller?.ConfirmPendingPurchase(iap.id);
                AchievementsAssistant.main?.RegisterEvent(iap.id, 1);
                while (CPanel.uiAnimation > 0) yield return null;
                string revenue = marketItemPrices.TryGetValue(iap.id, out decimal price)
                    ? price.ToString(CultureInfo.InvariantCulture)
                    : iap.tier.ToString(CultureInfo.InvariantCulture);
                TrackingAssistant.main?.LogTransaction(localcurrency, revenue, iap.id);
                if (showprepage) ui?.ShowPreviousPage();
            }
            buying = null;
        }
        else iapstatus = IAPStatus.FAIL;
        ui?.SetPanelVisible(Panels.LoadingSimple, false, false);
        callback?.Invoke(iapstatus == IAPStatus.SUCCESS);
    }
}
