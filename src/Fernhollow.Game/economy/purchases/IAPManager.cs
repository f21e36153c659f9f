using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// Serves the catalogue shop's items, restores purchases and removes adverts when the no-ads product is bought or
/// restored. Each catalogue item grants what it is (coins, boosters or no adverts), never coins for everything.
/// </summary>
public sealed class IAPManager : Component
{
    private static readonly PerGameSlot<IAPManager> Instances = new();

    /// <summary>The manager of the game on this thread, or null before start-up made it.</summary>
    public static IAPManager? Instance => Instances.Get();

    /// <summary>Starts the store purchase of <paramref name="shopItem"/> when the store takes purchases.</summary>
    public void PurchaseProduct(ShopItem shopItem)
    {
        if (!PurchaseServices.Store.PurchasesEnabled)
            return;
        ShopEvents.RaiseIAPStart();
        PurchaseServices.Store.Buy(shopItem.productID);
    }

    /// <summary>The store's price text of <paramref name="productID"/>.</summary>
    public string GetProductPrice(string productID) => PurchaseServices.Store.GetLocalizedPriceString(productID) ?? string.Empty;

    /// <summary>True when a catalogue item sells <paramref name="productId"/>.</summary>
    public bool Owns(string productId) => FindItem(productId) is not null;

    /// <summary>Grants the catalogue item that sells <paramref name="productId"/> and ends the wait.</summary>
    public void OnPurchaseSucceed(string productId)
    {
        var item = FindItem(productId)!;
        var line = item.rewardType switch
        {
            RewardType.NOADS => RemoveAdverts(),
            RewardType.GOLD => GrantCoins(item.rewardValue),
            _ => GrantBooster(item.rewardType, item.rewardValue),
        };
        ShopEvents.RaiseBundleGranted(new GrantedBundle(item.definition, [line]));
        ShopEvents.RaiseIAPDone(true);
    }

    /// <summary>The restore button: asks the store to hand back everything owned for good.</summary>
    public void RestorePurchase() => PurchaseServices.Store.RestorePurchases(OnRestorePurchase);

    /// <summary>How a restore ended, told to the player.</summary>
    public void OnRestorePurchase(RestoreResult result)
    {
        var message = result switch
        {
            RestoreResult.SuccessRestorationProcess => "Your purchases were restored.",
            RestoreResult.NothingToRestore => "There was nothing to restore.",
            _ => "The store could not restore purchases now. Please try again later.",
        };
        ShopEvents.RaisePurchaseNotice(message);
    }

    /// <summary>A restored receipt of <paramref name="productId"/>: a product that removed adverts removes them again.</summary>
    public void OnProductRestored(string productId)
    {
        if (FindItem(productId)?.rewardType == RewardType.NOADS || ShopContent.Current.FindOffer(productId) is { HasNoAds: true })
            AdvertRemoval.Apply();
        else
            Log.Info($"Restored {productId}: nothing to do.");
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instances.Get() is { } other && other != this && other.GameObject.ActiveInHierarchy)
        {
            GameObject.Destroy();
            return;
        }

        if (Transform.Parent is null)
            GameObject.DontDestroyOnLoad();
        Instances.Set(this);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static ShopItem? FindItem(string productId) =>
        ShopContent.Current.Shop.shop.shopLists.SelectMany(l => l.shopItems).FirstOrDefault(i => i.productID == productId);

    private static string RemoveAdverts()
    {
        AdvertRemoval.Apply();
        return "No more adverts";
    }

    private static string GrantCoins(int amount)
    {
        RewardPath.GrantCoins(amount, PlacementType.Market);
        ShopEvents.RaiseSoftAnim(GantryIAPManager.SoftIcons(amount));
        return "+" + GantryIAPManager.Grouped(amount) + " coins";
    }

    private static string GrantBooster(RewardType type, int amount)
    {
        RewardPath.GrantBooster(type, amount, PlacementType.Market);
        return "+" + GantryIAPManager.Grouped(amount) + " " + BoosterNames.Of(type);
    }
}
