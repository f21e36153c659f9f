namespace Fernhollow.Game.Economy.Store;

/// <summary>
/// The store's proof of one purchase: a unique id, the product, when it was bought (Unix seconds) and the store's
/// signature over the three.
/// </summary>
public sealed record StoreReceipt(string ReceiptId, string ProductId, long PurchasedAtUnix, string Signature);
