namespace Gummora.Platform;

/// <summary>Who hears the purchase service's answers.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseService service);

    void OnInitializeFailed(string error);

    /// <summary>A purchase the store has taken, with its receipt; also one delivered again from an earlier run.</summary>
    void ProcessPurchase(PurchaseReceipt receipt);

    void OnPurchaseFailed(string productId, string reason);
}
