using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Fernhollow.Game.Economy.Store;

/// <summary>HMAC-SHA256 signatures of receipts: the store signs, the game checks before it grants anything.</summary>
public sealed class ReceiptSignature
{
    /// <summary>Environment variable holding the receipt key text.</summary>
    public const string KeyVariable = "FERNHOLLOW_STORE_RECEIPT_KEY";

    /// <summary>The key used when the deployment sets none (development builds).</summary>
    internal const string DevelopmentKeyText = "fernhollow-local-store-development-receipts";

    private readonly byte[] key;

    /// <summary>Signs and checks with the key bytes of <paramref name="keyText"/>; an empty key is refused.</summary>
    public ReceiptSignature(string keyText)
    {
        if (string.IsNullOrEmpty(keyText))
            throw new ArgumentException("The receipt key must not be empty.", nameof(keyText));
        key = Encoding.UTF8.GetBytes(keyText);
    }

    /// <summary>The key from <see cref="KeyVariable"/>, or the development key when it is unset. The key is never logged.</summary>
    public static ReceiptSignature FromSettings()
    {
        var text = Environment.GetEnvironmentVariable(KeyVariable);
        return new ReceiptSignature(string.IsNullOrEmpty(text) ? DevelopmentKeyText : text);
    }

    /// <summary>The Base64 signature of a receipt with these fields.</summary>
    public string Sign(string receiptId, string productId, long purchasedAtUnix) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Payload(receiptId, productId, purchasedAtUnix)));

    /// <summary>True when <paramref name="receipt"/> carries this key's signature over its own fields.</summary>
    public bool IsValid(StoreReceipt receipt)
    {
        Span<byte> given = stackalloc byte[64];
        if (!Convert.TryFromBase64String(receipt.Signature, given, out var length) || length != HMACSHA256.HashSizeInBytes)
            return false;
        var expected = HMACSHA256.HashData(key, Payload(receipt.ReceiptId, receipt.ProductId, receipt.PurchasedAtUnix));
        return CryptographicOperations.FixedTimeEquals(expected, given[..length]);
    }

    // Fields joined by a line break, which neither an id nor a number contains, so no two receipts share a payload.
    private static byte[] Payload(string receiptId, string productId, long purchasedAtUnix) =>
        Encoding.UTF8.GetBytes(string.Join('\n', receiptId, productId, purchasedAtUnix.ToString(CultureInfo.InvariantCulture)));
}
