/*
 * Charges an offer to the gem balance in DataManager: the check, the deduction and the callback
 * follow one another inside a single DoPurchase call, and onStep is not used.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>An offer paid in gems, the hard currency.</summary>
public sealed class HardPurchaseConfig : PurchaseConfig
{
    /// <summary>The price in gems.</summary>
    [JsonRequired]
    public int Price;

    /// <inheritdoc />
    public override OfferKind Kind => OfferKind.Hard;

    /// <inheritdoc />
    public override void DoPurchase(Action callback, Action onStep, string placement)
    {
        // A balance equal to Price is enough. With fewer gems neither callback nor onStep runs, so
        // the caller hears nothing from here.
        if (!CanPurchase())
            return;
        // Gems go before the callback runs, so what it does is already paid for.
        DataManager.AddHard(-Price, placement, AnalyticsHelper.CurrencyTransactionType.Gameplay);
        callback();
    }

    /// <inheritdoc />
    public override bool CanPurchase() => DataManager.Hard >= Price;

    /// <inheritdoc />
    public override string GetPrice() => Price.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override string GetOldPrice() => CurrencyPriced.OldPrice(Price, PercentOff);

    /// <inheritdoc />
    public override PriceIcon GetPriceIcon() => PriceIcon.Hard;

    /// <inheritdoc />
    public override void BackToCorrectShop() => ShopEvents.OpenShopAt(ShopView.Category.Hard);
}
