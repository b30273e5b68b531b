using System.Globalization;

namespace Gummora.Platform;

/// <summary>The store's proof of a purchase; <see cref="signature"/> covers every other field.</summary>
public sealed record PurchaseReceipt(string store, string transactionId, string productId, long purchaseDate, string signature)
{
    /// <summary>The signed text: the fields in order, separated by a character no field holds.</summary>
    public string Payload() => string.Join('\n', store, transactionId, productId, purchaseDate.ToString(CultureInfo.InvariantCulture));
}
