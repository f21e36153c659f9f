using Fernhollow.Engine.Scene;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// The store and the purchase managers of one game. <see cref="Start"/> makes the two managers (kept across scene
/// loads) and connects the flow to the store, which delivers any purchase left unfinished by the last run.
/// </summary>
public static class PurchaseServices
{
    private static readonly PerGameSlot<LocalStore> Stores = new();

    /// <summary>The game's store: the local stand-in over the shop's product catalogue, signing with the configured key.</summary>
    public static LocalStore Store
    {
        get => Stores.GetOrCreate(() => new LocalStore(ShopContent.Current.Products, ReceiptSignature.FromSettings()));
        set => Stores.Set(value);
    }

    /// <summary>Makes the managers when they do not exist yet and connects the store; safe to call on every start.</summary>
    public static void Start(ReceiptSignature? receipts = null)
    {
        if (GantryIAPManager.Instance is not null)
            return;
        var holder = new GameObject("Purchases");
        holder.AddComponent<GantryIAPManager>();
        holder.AddComponent<IAPManager>();
        var store = Store;
        StoreOverlay.Build(store);
        store.Initialize(new PurchaseFlow(store, receipts ?? ReceiptSignature.FromSettings()));
    }
}
