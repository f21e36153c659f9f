namespace Fernhollow.Game.Economy.Store;

/// <summary>Why a purchase did not go through.</summary>
public enum StoreFailureReason
{
    /// <summary>The player cancelled it.</summary>
    UserCancelled,

    /// <summary>The payment was declined.</summary>
    PaymentDeclined,

    /// <summary>The store does not sell that product.</summary>
    ProductUnavailable,

    /// <summary>Another purchase is still waiting for an answer.</summary>
    ExistingPurchasePending,

    /// <summary>The product is owned for good already; a restore brings it back.</summary>
    DuplicateTransaction,

    /// <summary>The store is not ready.</summary>
    PurchasingUnavailable,
}
