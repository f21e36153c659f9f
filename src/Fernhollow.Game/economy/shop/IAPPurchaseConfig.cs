/*
 * Passes buying and price questions to GantryIAPManager. DoPurchase invokes neither callback nor
 * onStep itself; PurchaseFlow reports a completed purchase to the manager later. Without a
 * manager, buying does nothing and the price is empty.
 */
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>An offer bought with real money: its <see cref="PurchaseConfig.ID"/> is the store's product id.</summary>
public sealed class IAPPurchaseConfig : PurchaseConfig
{
    /// <inheritdoc />
    public override OfferKind Kind => OfferKind.Store;

    /// <inheritdoc />
    public override void DoPurchase(Action callback, Action onStep, string placement) => GantryIAPManager.Instance?.StartPurchase(this, placement);

    /// <inheritdoc />
    public override string GetPrice() => GantryIAPManager.Instance?.GetLocalizedProductPriceString(ID) ?? string.Empty;

    /// <inheritdoc />
    public override string GetOldPrice()
    {
        var manager = GantryIAPManager.Instance;
        var priceText = GetPrice();
        if (PercentOff <= 0)
            return string.Empty;
        var price = manager?.GetLocalizedProductPriceDouble(ID) ?? 0.01;
        // At 100 percent the division below would be by zero, so the current price text is
        // returned, as it is for a negative price.
        if (PercentOff >= 100 || price < 0)
            return priceText;
        // Undoes the discount, then forces a .99 ending: 4.99 at 50 percent gives 9.98, cut to 9,
        // shown as 9.99.
        var old = Math.Truncate(price / (1.0 - (PercentOff / 100.0))) + 0.99;
        var code = manager?.GetLocalizedProductCurrencyCodeString(ID) ?? "USD";
        return Store.StoreProduct.FormatPrice((decimal)old, code);
    }

    /// <inheritdoc />
    public override AnalyticsHelper.CurrencyTransactionType TransactionType() => AnalyticsHelper.CurrencyTransactionType.IAP;

    /// <inheritdoc />
    public override bool RegisterOnIAP() => true;
}
