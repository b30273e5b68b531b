namespace Gummora.Platform;

/// <summary>
/// A consumable product: the game's id, the store's sku and its price tier (the reference price
/// in US dollars), and what the store reports of it.
/// </summary>
public sealed record PurchaseProduct(string id, string sku, decimal tier)
{
    /// <summary>The localised price; null until the store reports one.</summary>
    public decimal? localizedPrice { get; init; }

    /// <summary>The ISO code of the price's currency; empty until the store reports one.</summary>
    public string isoCurrencyCode { get; init; } = "";

    public bool availableToPurchase { get; init; } = true;
}
