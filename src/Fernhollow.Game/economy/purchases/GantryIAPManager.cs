using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// Serves the shop's store offers and grants any offer (<see cref="GiveRewards"/>); also the shop's currency
/// operations and prices. Lives for the whole run. Store answers reach it only through the purchase flow, which
/// hands each purchase to exactly one owner.
/// </summary>
public sealed class GantryIAPManager : Component
{
    private static readonly PerGameSlot<GantryIAPManager> Instances = new();

    private string _lastPlacement = string.Empty;

    /// <summary>Which shop list to show: the full one or the small one.</summary>
    public bool isFullShop;

    /// <summary>The manager of the game on this thread, or null before start-up made it.</summary>
    public static GantryIAPManager? Instance => Instances.Get();

    /// <summary>The store offers it can grant.</summary>
    public IEnumerable<IAPPurchaseConfig> PurchaseConfigs => ShopContent.Current.Shop.offers.OfType<IAPPurchaseConfig>();

    /// <summary>The analytics source of the purchase in progress; empty when none.</summary>
    public string lastPlacement
    {
        get => _lastPlacement;
        set => _lastPlacement = value ?? string.Empty;
    }

    /// <summary>Starts the store purchase of <paramref name="config"/> from <paramref name="placement"/>.</summary>
    public void StartPurchase(IAPPurchaseConfig config, string placement)
    {
        _lastPlacement = placement;
        ShopEvents.RaiseIAPStart();
        PurchaseServices.Store.Buy(config.ID);
    }

    /// <summary>True when <paramref name="productId"/> is one of its store offers.</summary>
    public bool Owns(string productId) => PurchaseConfigs.Any(c => c.ID == productId);

    /// <summary>
    /// The store confirmed <paramref name="id"/> with the receipt known as <paramref name="grantId"/>: grants it unless it
    /// is sold once and already bought, then ends the wait.
    /// </summary>
    public void OnPurchaseSucceed(string id, string grantId)
    {
        var offer = PurchaseConfigs.FirstOrDefault(c => c.ID == id);
        if (offer is null)
        {
            ShopEvents.RaiseIAPDone(false);
            return;
        }

        if (offer.CanRepeatPurchase())
        {
            offer.AlreadyBought = true;
            LogInAppEvent(offer);
            GiveRewards(offer, grantId);
        }

        _lastPlacement = string.Empty;
        ShopEvents.RaiseIAPDone(true);
    }

    /// <summary>
    /// Grants everything <paramref name="config"/> holds, in order: coins, gems, skip-its (noted only), no adverts,
    /// boosters. Coins and boosters go through the reward path; with a <paramref name="grantId"/> the whole grant is
    /// stored in one write with the mark that it happened, so it is never granted twice.
    /// </summary>
    public void GiveRewards(PurchaseConfig config, string? grantId = null)
    {
        var lines = new List<string>();
        var rewards = new List<RewardBase>();
        if (config.SoftQuantity > 0)
        {
            rewards.Add(new GoldReward(config.SoftQuantity));
            lines.Add("+" + Grouped(config.SoftQuantity) + " coins");
        }

        if (config.HardQuantity > 0)
        {
            DataManager.AddHard(config.HardQuantity, _lastPlacement, config.TransactionType());
            lines.Add("+" + Grouped(config.HardQuantity) + " gems");
        }

        if (config.SkipItQuantity > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, ">>> Take {0} SkipIts earned into account here <<<", config.SkipItQuantity));

        if (config.HasNoAds)
        {
            AdvertRemoval.Apply();
            lines.Add("No more adverts");
        }

        if (config.HasBooster)
        {
            foreach (var booster in config.boosters.Where(b => RewardKinds.IsBooster(b.RewardType)))
            {
                rewards.Add(new PowerupReward(booster.RewardType, booster.Amount));
                lines.Add("+" + Grouped(booster.Amount) + " " + BoosterNames.Of(booster.RewardType));
            }
        }

        var placement = config.placementType.ToString();
        if (grantId is null)
            RewardController.instance.GiveReward(rewards, placement);
        else
            RewardController.instance.GiveOnce(grantId, rewards, placement);

        if (config.SoftQuantity > 0)
            ShopEvents.RaiseSoftAnim(SoftIcons(config.SoftQuantity));
        if (config.HardQuantity > 0)
            ShopEvents.RaiseHardAnim(HardIcons(config.HardQuantity));
        ShopEvents.RaiseDealBought(config.ID);
        ShopEvents.RaiseBundleGranted(new GrantedBundle(config.Title, lines));
    }

    /// <summary>Reports a store purchase: the "PurchaseDone" event and the store report of the bridge.</summary>
    public void LogInAppEvent(PurchaseConfig config)
    {
        if (config.ID.Length > 0)
        {
            GantryPackagesPlexaBridge.TrackCustomEvent("PurchaseDone", new Dictionary<string, object?>
            {
                ["source"] = _lastPlacement,
                ["level"] = GetCurrentGameplayLevel(),
                ["playerLevel"] = GetCurrentLevel(),
                ["type"] = config.ID,
            });
        }

        var price = GetLocalizedProductPriceDouble(config.ID);
        GantryPackagesPlexaBridge.OnIAPPurchase("USD", price < 0 ? -1 : (int)price, config.ID, _lastPlacement);
    }

    /// <summary>The player level of the currency record.</summary>
    public int GetCurrentLevel() => DataManager.PlayerLevel.Value;

    /// <summary>The gameplay level of the currency record.</summary>
    public int GetCurrentGameplayLevel() => DataManager.GameplayLevel.Value;

    /// <summary>The store's price text of <paramref name="id"/>, or null when it has none.</summary>
    public string? GetLocalizedProductPriceString(string id) => PurchaseServices.Store.GetLocalizedPriceString(id);

    /// <summary>The store's price of <paramref name="id"/>, or -1 when unknown.</summary>
    public double GetLocalizedProductPriceDouble(string id) => PurchaseServices.Store.Catalogue.Find(id) is { } p ? (double)p.price : -1;

    /// <summary>The ISO currency code of <paramref name="id"/>'s price, or null when unknown.</summary>
    public string? GetLocalizedProductCurrencyCodeString(string id) => PurchaseServices.Store.Catalogue.Find(id)?.isoCurrencyCode;

    /// <summary>Sets the analytics source of the next grant.</summary>
    public void SetPlacement(string placement) => lastPlacement = placement;

    /// <summary>Chooses the full (true) or the small shop list.</summary>
    public void SetFullShop(bool flag) => isFullShop = flag;

    /// <summary>True when the full shop list is chosen.</summary>
    public bool IsFullShop() => isFullShop;

    /// <summary>The gem balance.</summary>
    public int GetHard() => DataManager.Hard;

    /// <summary>The soft balance of the currency record.</summary>
    public int GetSoft() => DataManager.Soft;

    /// <summary>Spends <paramref name="amount"/> gems for <paramref name="source"/>.</summary>
    public void SpendHard(int amount, string source)
    {
        _lastPlacement = source;
        DataManager.AddHard(-amount, source, AnalyticsHelper.CurrencyTransactionType.Gameplay);
    }

    /// <summary>Earns <paramref name="amount"/> gems from <paramref name="source"/>.</summary>
    public void EarnHard(int amount, string source, AnalyticsHelper.CurrencyTransactionType type) => DataManager.AddHard(amount, source, type);

    /// <summary>Spends <paramref name="amount"/> of the record's soft currency for <paramref name="source"/>.</summary>
    public void SpendSoft(int amount, string source)
    {
        _lastPlacement = source;
        DataManager.AddSoft(-amount, source, AnalyticsHelper.CurrencyTransactionType.Gameplay);
    }

    /// <summary>Earns <paramref name="amount"/> of the record's soft currency from <paramref name="source"/>.</summary>
    public void EarnSoft(int amount, string source, AnalyticsHelper.CurrencyTransactionType type) => DataManager.AddSoft(amount, source, type);

    /// <summary>Coin icons that fly for a grant of <paramref name="quantity"/> coins.</summary>
    public static int SoftIcons(int quantity) => quantity switch
    {
        > 10000 => 70,
        > 1000 => 50,
        > 500 => 30,
        < 20 => quantity,
        _ => 20,
    };

    /// <summary>Gem icons that fly for a grant of <paramref name="quantity"/> gems.</summary>
    public static int HardIcons(int quantity) => quantity switch
    {
        > 100 => 50,
        < 25 => quantity,
        _ => 25,
    };

    /// <summary>A whole number with its digits grouped in threes by a space ("12 345").</summary>
    public static string Grouped(int value) => value.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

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
}
