/*
 * Sells an offer for coins from CoinWallet, with the affordability test, the payment and the price
 * texts all based on the same Price. The callback runs only after the coins are taken, so a caller
 * that gets no callback knows nothing was paid.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>An offer paid in coins, the game's soft currency.</summary>
public sealed class SoftPurchaseConfig : PurchaseConfig
{
    /// <summary>The price in coins.</summary>
    [JsonRequired]
    public int Price;

    /// <inheritdoc />
    public override OfferKind Kind => OfferKind.Soft;

    /// <inheritdoc />
    public override void DoPurchase(Action callback, Action onStep, string placement)
    {
        // A balance equal to the price is enough: 500 coins buy a 500 coin offer and leave 0.
        if (!CanPurchase())
            return;
        CoinWallet.Add(-Price);
        // Sent after the deduction, so the reported balance is what remains.
        AnalyticManager.Instance?.SendCoinTransaction(Price, Platform.TransactionType.Out, placementType, CoinWallet.Balance);
        callback();
    }

    /// <inheritdoc />
    public override bool CanPurchase() => CoinWallet.Balance >= Price;

    /// <inheritdoc />
    public override string GetPrice() => Price.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override string GetOldPrice() => CurrencyPriced.OldPrice(Price, PercentOff);

    /// <inheritdoc />
    public override PriceIcon GetPriceIcon() => PriceIcon.Soft;

    /// <inheritdoc />
    public override void BackToCorrectShop() => ShopEvents.OpenShopAt(ShopView.Category.Soft);
}
