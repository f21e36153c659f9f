using Fernhollow.Engine.Logging;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// The game's one listener of the store. Every receipt is checked (signature, product, not granted before) and then
/// handed to exactly one owner: the offer manager when a store offer sells the product, else the catalogue manager.
/// The grant and the mark of its receipt reach the disk in one write of the reward path, and only then is the store
/// told the transaction is finished, so a purchase is granted once even if the game stops at any point.
/// </summary>
internal sealed class PurchaseFlow : IStoreListener
{
    private readonly LocalStore store;
    private readonly ReceiptSignature receipts;

    public PurchaseFlow(LocalStore store, ReceiptSignature receipts)
    {
        this.store = store;
        this.receipts = receipts;
    }

    /// <summary>The reward path's mark of a receipt's grant.</summary>
    public static string GrantId(StoreReceipt receipt) => "IAP_" + receipt.ReceiptId;

    public void OnInitialized() => ShopEvents.RaiseIAPLoaded();

    public void OnPurchaseComplete(string productId, StoreReceipt receipt)
    {
        var refusal = Refusal(productId, receipt);
        if (refusal is not null)
        {
            Refuse(refusal, receipt);
            return;
        }

        var grantId = GrantId(receipt);
        var offers = GantryIAPManager.Instance;
        var catalogue = IAPManager.Instance;
        if (offers is not null && offers.Owns(productId))
            offers.OnPurchaseSucceed(productId, grantId);
        else if (catalogue is not null && catalogue.Owns(productId))
            catalogue.OnPurchaseSucceed(productId, grantId);
        else
        {
            Refuse($"'{productId}' is not sold in this game; nothing was granted.", receipt);
            return;
        }

        // An offer sold once and bought again grants nothing, but its receipt is spent all the same.
        RewardController.instance.GiveOnce(grantId, [], string.Empty);
        store.FinishTransaction(receipt.ReceiptId);
    }

    public void OnPurchaseRestored(string productId, StoreReceipt receipt)
    {
        if (!receipts.IsValid(receipt) || receipt.ProductId != productId)
        {
            Log.Warning($"Refused a restored receipt for '{productId}': its signature does not match.");
            return;
        }

        IAPManager.Instance?.OnProductRestored(productId);
    }

    public void OnPurchaseFailed(string productId, StoreFailureReason reason, string description)
    {
        Log.Info("PurchaseFailure :" + reason);
        ShopEvents.RaisePurchaseNotice(reason == StoreFailureReason.UserCancelled ? "Purchase cancelled." : "The purchase failed: " + description);
        ShopEvents.RaiseIAPDone(false);
    }

    private string? Refusal(string productId, StoreReceipt receipt)
    {
        if (!receipts.IsValid(receipt))
            return $"The receipt for '{productId}' has a wrong signature; nothing was granted.";
        if (receipt.ProductId != productId)
            return $"The receipt is for '{receipt.ProductId}', not '{productId}'; nothing was granted.";
        if (RewardController.WasGiven(GrantId(receipt)))
            return $"The receipt {receipt.ReceiptId} was already granted; it is not granted again.";
        return null;
    }

    // A refused receipt is finished too, so the store stops delivering it on every start.
    private void Refuse(string message, StoreReceipt receipt)
    {
        Log.Warning(message);
        ShopEvents.RaisePurchaseNotice(message);
        ShopEvents.RaiseIAPDone(false);
        store.FinishTransaction(receipt.ReceiptId);
    }
}
