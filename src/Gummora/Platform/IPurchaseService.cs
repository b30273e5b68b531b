namespace Gummora.Platform;

/// <summary>
/// The in-app purchase service: products registered by id and sku, their localised prices, and
/// purchases answered through a listener. A purchase the listener was told about stays pending
/// until <see cref="ConfirmPendingPurchase"/>, and an unconfirmed one is delivered again after the
/// next <see cref="Initialize"/>.
/// </summary>
public interface IPurchaseService
{
    /// <summary>The store the service runs against ("AmazonApps", "GooglePlay", "GummoraSandbox" …).</summary>
    string storeName { get; }

    /// <summary>Registers the consumable products and calls back the listener's initialised or failed.</summary>
    void Initialize(IReadOnlyList<PurchaseProduct> products, IPurchaseListener listener);

    /// <summary>A registered product with its price as the store reports it, or null.</summary>
    PurchaseProduct? Product(string id);

    /// <summary>Starts buying a registered product; the listener hears the outcome.</summary>
    void InitiatePurchase(string id);

    /// <summary>The goods of a delivered purchase are given and saved: it is no longer pending.</summary>
    void ConfirmPendingPurchase(string id);
}
