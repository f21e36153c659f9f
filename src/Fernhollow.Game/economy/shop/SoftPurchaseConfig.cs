using System.Globalization;
using System.Text.Json.Serialization;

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
        if (!CanPurchase())
            return;
        CoinWallet.Add(-Price);
        callback();
    }

    /// <inheritdoc />
    public override bool CanPurchase() => CoinWallet.Coins >= Price;

    /// <inheritdoc />
    public override string GetPrice() => Price.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override string GetOldPrice() => CurrencyPriced.OldPrice(Price, PercentOff);

    /// <inheritdoc />
    public override PriceIcon GetPriceIcon() => PriceIcon.Soft;

    /// <inheritdoc />
    public override void BackToCorrectShop() => ShopEvents.OpenShopAt(ShopView.Category.Soft);
}
