using System.Globalization;
using System.Text.Json;

namespace Gummora.Platform;

/// <summary>
/// Our own purchase service for the desktop, which has no store: it registers products by id and
/// sku, reports a price per tier in a configured currency, and on a purchase asks the player on a
/// sheet ("no money is charged"). <see cref="Buy"/> answers with a signed receipt, <see cref="Cancel"/>
/// fails the purchase. Between Buy and its confirmation the receipt waits in the data directory,
/// so a purchase cut short by quitting is delivered again at the next start.
/// </summary>
public sealed class SandboxPurchaseService : IPurchaseService
{
    public const string StoreName = "GummoraSandbox";
    public const string PendingFile = "purchase-pending.json";

    readonly string currency;
    readonly IReadOnlyDictionary<string, decimal> prices;
    readonly ReceiptValidator signer;
    readonly string pendingPath;
    readonly IClock clock;
    readonly Dictionary<string, PurchaseProduct> products = new(StringComparer.Ordinal);
    IPurchaseListener? listener;

    /// <param name="prices">The price of each tier, by the tier written as in the catalogue ("4.99").</param>
    public SandboxPurchaseService(string currency, IReadOnlyDictionary<string, decimal> prices, ReceiptValidator signer, string dataDirectory, IClock clock)
    {
        this.currency = currency;
        this.prices = prices;
        this.signer = signer;
        this.clock = clock;
        pendingPath = Path.Combine(dataDirectory, PendingFile);
    }

    public string storeName => StoreName;

    /// <summary>The product whose sheet is open, or null.</summary>
    public string? awaiting { get; private set; }

    public void Initialize(IReadOnlyList<PurchaseProduct> list, IPurchaseListener listener)
    {
        this.listener = listener;
        products.Clear();
        foreach (var p in list)
        {
            bool known = prices.TryGetValue(p.tier.ToString(CultureInfo.InvariantCulture), out decimal price);
            products[p.id] = p with { localizedPrice = known ? price : null, isoCurrencyCode = known ? currency : "" };
        }
        listener.OnInitialized(this);
        if (ReadPending() is { } pending) listener.ProcessPurchase(pending);
    }

    public PurchaseProduct? Product(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(string id)
    {
        if (listener == null) return;
        if (!products.TryGetValue(id, out var product) || !product.availableToPurchase || awaiting != null)
        {
            listener.OnPurchaseFailed(id, "ProductUnavailable");
            return;
        }
        // The interface shows the sheet while a product awaits the player's answer.
        awaiting = id;
    }

    /// <summary>The player buys on the sheet: the receipt is kept until confirmed, then handed over.</summary>
    public void Buy()
    {
        if (awaiting is not { } id || listener == null) return;
        awaiting = null;
        var unsigned = new PurchaseReceipt(StoreName, Guid.NewGuid().ToString("N"), id, clock.Now.Ticks, "");
        var receipt = unsigned with { signature = signer.Sign(unsigned) };
        try
        {
            AtomicFile.WriteText(pendingPath, StoredJson.Write(receipt));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A purchase that cannot be kept until its goods are given is not taken.
            listener.OnPurchaseFailed(id, "PurchasePendingNotKept");
            return;
        }
        listener.ProcessPurchase(receipt);
    }

    /// <summary>The player cancels on the sheet: the purchase fails.</summary>
    public void Cancel()
    {
        if (awaiting is not { } id) return;
        awaiting = null;
        listener?.OnPurchaseFailed(id, "UserCancelled");
    }

    public void ConfirmPendingPurchase(string id)
    {
        if (ReadPending() is { } pending && pending.productId == id) File.Delete(pendingPath);
    }

    PurchaseReceipt? ReadPending()
    {
        try
        {
            return File.Exists(pendingPath) ? StoredJson.Read<PurchaseReceipt>(File.ReadAllText(pendingPath)) : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A damaged receipt would fail validation anyway; it is left for the player's support request.
            return null;
        }
    }
}
