using System.Globalization;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy.Store;

/// <summary>
/// A store that runs on this machine and behaves like a real one: it sells the products of its catalogue, asks the
/// player to confirm each purchase (through <see cref="ConfirmationRequested"/>, or the next scripted answer), signs a
/// receipt for every payment, delivers it again on every start until the game finishes the transaction, and keeps the
/// products owned for good so a restore can bring them back. Its records are written to disk at once.
/// </summary>
public sealed class LocalStore
{
    /// <summary>Preference key of the transactions delivered but not yet finished by the game.</summary>
    public const string UnfinishedKey = "LocalStore_Unfinished";

    /// <summary>Preference key of the receipts of products owned for good.</summary>
    public const string OwnedKey = "LocalStore_Owned";

    /// <summary>Preference key of the last receipt number issued.</summary>
    public const string ReceiptCounterKey = "LocalStore_ReceiptCounter";

    private readonly StoreCatalogue catalogue;
    private readonly ReceiptSignature signer;
    private readonly ReceiptList unfinished = new(UnfinishedKey);
    private readonly ReceiptList owned = new(OwnedKey);
    private IStoreListener? listener;
    private PurchaseRequest? waiting;

    /// <summary>Creates the store over <paramref name="catalogue"/>, signing receipts with <paramref name="signer"/>.</summary>
    public LocalStore(StoreCatalogue catalogue, ReceiptSignature signer)
    {
        this.catalogue = catalogue;
        this.signer = signer;
    }

    /// <summary>Raised when a purchase needs the player's answer and no scripted answer is queued; the purchase dialog listens.</summary>
    public event Action<PurchaseRequest>? ConfirmationRequested;

    /// <summary>Answers for the coming purchases, taken in order before anyone is asked (headless runs and tests).</summary>
    public Queue<StoreOutcome> Script { get; } = new();

    /// <summary>True once a listener was registered.</summary>
    public bool IsInitialized => listener is not null;

    /// <summary>True while purchases can be made.</summary>
    public bool PurchasesEnabled => IsInitialized;

    /// <summary>The products the store sells.</summary>
    public StoreCatalogue Catalogue => catalogue;

    /// <summary>The registered listener (tests deliver hand-made receipts through it).</summary>
    internal IStoreListener? Listener => listener;

    /// <summary>The purchase waiting for an answer, or null.</summary>
    public PurchaseRequest? Waiting => waiting;

    /// <summary>Registers the game's listener, says the store is ready, then delivers every unfinished transaction again.</summary>
    public void Initialize(IStoreListener storeListener)
    {
        listener = storeListener;
        storeListener.OnInitialized();
        foreach (var receipt in unfinished.Items.ToList())
            storeListener.OnPurchaseComplete(receipt.ProductId, receipt);
    }

    /// <summary>The price text of <paramref name="productId"/>, or null when the store does not sell it.</summary>
    public string? GetLocalizedPriceString(string productId) => catalogue.Find(productId)?.LocalizedPriceString;

    /// <summary>Starts a purchase of <paramref name="productId"/>; the answer comes through the listener.</summary>
    public void Buy(string productId)
    {
        if (listener is null)
            return;
        var product = catalogue.Find(productId);
        if (product is null)
        {
            listener.OnPurchaseFailed(productId, StoreFailureReason.ProductUnavailable, $"The store does not sell '{productId}'.");
            return;
        }

        if (!product.consumable && owned.Items.Any(r => r.ProductId == productId))
        {
            listener.OnPurchaseFailed(productId, StoreFailureReason.DuplicateTransaction, $"You already own {product.title}; Restore purchases brings it back.");
            return;
        }

        if (waiting is not null)
        {
            listener.OnPurchaseFailed(productId, StoreFailureReason.ExistingPurchasePending, "Another purchase is still waiting for an answer.");
            return;
        }

        var request = new PurchaseRequest(product, outcome => Resolve(product, outcome));
        waiting = request;
        if (Script.TryDequeue(out var scripted))
            request.Answer(scripted);
        else if (ConfirmationRequested is { } ask)
            ask(request);
        else
            request.Answer(StoreOutcome.Cancel);
    }

    /// <summary>The game has granted <paramref name="receiptId"/>: the store stops delivering it.</summary>
    public void FinishTransaction(string receiptId)
    {
        if (unfinished.Remove(receiptId))
            Prefs.Save();
    }

    /// <summary>Delivers the receipts of every product owned for good again, then reports how the restore ended.</summary>
    public void RestorePurchases(Action<RestoreResult>? done)
    {
        if (listener is null)
        {
            done?.Invoke(RestoreResult.FailedRestorationProcess);
            return;
        }

        var receipts = owned.Items.ToList();
        foreach (var receipt in receipts)
            listener.OnPurchaseRestored(receipt.ProductId, receipt);
        done?.Invoke(receipts.Count > 0 ? RestoreResult.SuccessRestorationProcess : RestoreResult.NothingToRestore);
    }

    private void Resolve(StoreProduct product, StoreOutcome outcome)
    {
        waiting = null;
        var target = listener!;
        switch (outcome)
        {
            case StoreOutcome.Cancel:
                target.OnPurchaseFailed(product.productId, StoreFailureReason.UserCancelled, "The purchase was cancelled.");
                return;
            case StoreOutcome.Fail:
                target.OnPurchaseFailed(product.productId, StoreFailureReason.PaymentDeclined, "The payment was declined.");
                return;
        }

        var receipt = Issue(product);
        target.OnPurchaseComplete(product.productId, receipt);
        if (outcome == StoreOutcome.ArriveTwice)
            target.OnPurchaseComplete(product.productId, receipt);
    }

    // The receipt is on disk before the game hears of it, so a game that stops before granting gets it on the next start.
    private StoreReceipt Issue(StoreProduct product)
    {
        var number = Prefs.GetInt(ReceiptCounterKey) + 1;
        Prefs.SetInt(ReceiptCounterKey, number);
        var at = new DateTimeOffset(EngineServices.Current.WallClock.UtcNow).ToUnixTimeSeconds();
        var id = $"LS-{at.ToString(CultureInfo.InvariantCulture)}-{number.ToString(CultureInfo.InvariantCulture)}";
        var receipt = new StoreReceipt(id, product.productId, at, signer.Sign(id, product.productId, at));
        unfinished.Add(receipt);
        if (!product.consumable)
            owned.Add(receipt);
        Prefs.Save();
        return receipt;
    }
}
