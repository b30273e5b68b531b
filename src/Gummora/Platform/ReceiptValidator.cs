using System.Text;

namespace Gummora.Platform;

/// <summary>
/// Signs and checks the sandbox's receipts with HMAC-SHA256 under a key that is a setting. A
/// receipt is accepted when its signature is right and it is for the product asked about.
/// </summary>
public sealed class ReceiptValidator
{
    readonly byte[] key;

    public ReceiptValidator(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("the receipt key is empty", nameof(key));
        this.key = Encoding.UTF8.GetBytes(key);
    }

    public string Sign(PurchaseReceipt receipt) =>
        Convert.ToHexStringLower(Digest.HmacSha256(key, Encoding.UTF8.GetBytes(receipt.Payload())));

    /// <summary>The receipts accepted for a product: this one, or none.</summary>
    public IReadOnlyList<PurchaseReceipt> Validate(PurchaseReceipt receipt, string productId)
    {
        if (receipt.productId != productId) return [];
        byte[] expected = Encoding.ASCII.GetBytes(Sign(receipt));
        byte[] given = Encoding.ASCII.GetBytes(receipt.signature ?? "");
        return Digest.FixedTimeEquals(expected, given) ? [receipt] : [];
    }
}
