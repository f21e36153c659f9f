using System.Text.Json.Serialization;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>
/// One offer of the shop: what the player gets (coins, gems, boosters, no adverts) and, through its kind, how it is
/// paid. Read from the offers file; the kind decides the price, whether it can be bought now and how the purchase runs.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(FreePurchaseConfig), nameof(OfferKind.Free))]
[JsonDerivedType(typeof(SoftPurchaseConfig), nameof(OfferKind.Soft))]
[JsonDerivedType(typeof(HardPurchaseConfig), nameof(OfferKind.Hard))]
[JsonDerivedType(typeof(RVPurchaseConfig), nameof(OfferKind.RewardedAdvert))]
[JsonDerivedType(typeof(IAPPurchaseConfig), nameof(OfferKind.Store))]
public abstract class PurchaseConfig
{
    /// <summary>The offer id; for store offers the store's product id.</summary>
    [JsonRequired]
    public string ID = string.Empty;

    /// <summary>True when the offer can be bought once.</summary>
    public bool OnlyOnce;

    /// <summary>Preference key of the already-bought flag; empty means it is never recorded.</summary>
    public string PlayerPref = string.Empty;

    /// <summary>Coins granted.</summary>
    public int SoftQuantity;

    /// <summary>Gems granted.</summary>
    public int HardQuantity;

    /// <summary>Skip-its shown on the offer; this game has none to grant.</summary>
    public int SkipItQuantity;

    /// <summary>True when the offer removes adverts.</summary>
    public bool HasNoAds;

    /// <summary>True when the offer grants <see cref="boosters"/>.</summary>
    public bool HasBooster;

    /// <summary>The boosters granted, each a reward kind and an amount.</summary>
    public List<RewardBase> boosters = [];

    /// <summary>The analytics placement of the grant.</summary>
    public PlacementType placementType = PlacementType.Market;

    /// <summary>The offer's title.</summary>
    [JsonRequired]
    public string Title = string.Empty;

    /// <summary>Icon sprite with the classic visuals.</summary>
    public string Icon = string.Empty;

    /// <summary>Icon sprite with the new visuals.</summary>
    public string IconAB = string.Empty;

    /// <summary>Discount shown, in percent; 0 shows none and 100 computes no old price.</summary>
    public int PercentOff;

    /// <summary>The section of the full shop that lists the offer.</summary>
    public ShopView.Category category = ShopView.Category.SpecialOffer;

    /// <summary>How this offer is paid.</summary>
    [JsonIgnore]
    public abstract OfferKind Kind { get; }

    /// <summary>True once bought, for offers with a <see cref="PlayerPref"/> key; setting it stores the flag.</summary>
    [JsonIgnore]
    public bool AlreadyBought
    {
        get => PlayerPref.Length > 0 && Prefs.GetInt(PlayerPref) == 1;
        set
        {
            if (PlayerPref.Length > 0)
                Prefs.SetInt(PlayerPref, value ? 1 : 0);
        }
    }

    /// <summary>Pays for the offer and, once paid, runs <paramref name="callback"/>; <paramref name="onStep"/> runs after each advert that does not yet complete it.</summary>
    public virtual void DoPurchase(Action callback, Action onStep, string placement)
    {
    }

    /// <summary>True when the player can pay for the offer now.</summary>
    public virtual bool CanPurchase() => true;

    /// <summary>The price text.</summary>
    public virtual string GetPrice() => string.Empty;

    /// <summary>The price before the discount, or empty.</summary>
    public virtual string GetOldPrice() => string.Empty;

    /// <summary>The icon beside the price.</summary>
    public virtual PriceIcon GetPriceIcon() => PriceIcon.None;

    /// <summary>Sends the player to the shop section that sells what this offer costs (when it cannot be paid).</summary>
    public virtual void BackToCorrectShop()
    {
    }

    /// <summary>False once an offer that can be bought once was bought.</summary>
    public bool CanRepeatPurchase() => !(OnlyOnce && AlreadyBought);

    /// <summary>The analytics transaction type of the grant.</summary>
    public virtual AnalyticsHelper.CurrencyTransactionType TransactionType() => AnalyticsHelper.CurrencyTransactionType.Gameplay;

    /// <summary>True for offers bought through the store.</summary>
    public virtual bool RegisterOnIAP() => false;
}
