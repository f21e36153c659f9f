namespace Fernhollow.Game.Economy.Store;

/// <summary>What the store tells the game. Callbacks arrive on the main thread, possibly long after the purchase began.</summary>
public interface IStoreListener
{
    /// <summary>The store is ready and its prices can be read.</summary>
    void OnInitialized();

    /// <summary>The store charged the player for <paramref name="productId"/> and hands over its receipt.</summary>
    void OnPurchaseComplete(string productId, StoreReceipt receipt);

    /// <summary>A restore hands back the receipt of <paramref name="productId"/>, owned for good and granted before.</summary>
    void OnPurchaseRestored(string productId, StoreReceipt receipt);

    /// <summary>A purchase of <paramref name="productId"/> did not go through.</summary>
    void OnPurchaseFailed(string productId, StoreFailureReason reason, string description);
}
