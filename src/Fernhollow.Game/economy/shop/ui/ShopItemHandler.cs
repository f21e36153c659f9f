using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>One catalogue item on a card: its text, its store price and the button that buys it.</summary>
public sealed class ShopItemHandler : Component
{
    /// <summary>The item shown.</summary>
    public ShopItem? item;

    /// <summary>The item's text.</summary>
    public UiText? definition;

    /// <summary>The store price text.</summary>
    public UiText? price;

    /// <summary>The purchase button.</summary>
    public UiButton? button;

    /// <summary>Shows <paramref name="shopItem"/> and its store price.</summary>
    public void SetFeatures(ShopItem shopItem)
    {
        item = shopItem;
        if (definition is not null)
            definition.Text = shopItem.definition;
        RefreshPrice();
    }

    /// <summary>Starts the store purchase of the item.</summary>
    public void OnClickButton()
    {
        if (item is not null)
            IAPManager.Instance?.PurchaseProduct(item);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ShopEvents.OnIAPLoaded += RefreshPrice;
        ShopEvents.IAPDone += OnPurchaseEnded;
        RefreshPrice();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ShopEvents.OnIAPLoaded -= RefreshPrice;
        ShopEvents.IAPDone -= OnPurchaseEnded;
    }

    private void OnPurchaseEnded(bool success) => RefreshPrice();

    // The removal of adverts is owned for good: once bought its card says so instead of offering it again.
    private void RefreshPrice()
    {
        if (price is null || item is null)
            return;
        var owned = item.rewardType == RewardType.NOADS && AdvertRemoval.IsRemoved;
        price.Text = owned ? "Owned" : IAPManager.Instance?.GetProductPrice(item.productID) ?? string.Empty;
        if (button is not null)
            button.Interactable = !owned;
    }
}
