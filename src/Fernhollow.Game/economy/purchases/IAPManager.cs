using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Rewards;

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

    /// <summary>
    /// Grants the catalogue item that sells <paramref name="productId"/>, what it is and nothing else, stored in one write
    /// with the mark of <paramref name="grantId"/>, then ends the wait.
    /// </summary>
    public void OnPurchaseSucceed(string productId, string grantId)
    {
        var item = FindItem(productId)!;
        string line;
        RewardBase? reward = null;
        switch (item.rewardType)
        {
            case RewardType.NOADS:
                AdvertRemoval.Apply();
                line = "No more adverts";
                break;
            case RewardType.GOLD:
                reward = new GoldReward(item.rewardValue);
                line = "+" + GantryIAPManager.Grouped(item.rewardValue) + " coins";
                break;
            default:
                reward = new PowerupReward(item.rewardType, item.rewardValue);
                line = "+" + GantryIAPManager.Grouped(item.rewardValue) + " " + BoosterNames.Of(item.rewardType);
                break;
        }

        RewardController.instance.GiveOnce(grantId, reward is null ? [] : [reward], nameof(PlacementType.Market));
        if (item.rewardType == RewardType.GOLD)
            ShopEvents.RaiseSoftAnim(GantryIAPManager.SoftIcons(item.rewardValue));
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
}
