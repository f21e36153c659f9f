using System.Globalization;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Purchases;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>
/// One offer on a card: title, contents, discount, price and the button that runs its purchase. Non-store offers are
/// granted here when paid; store offers are granted by the purchase flow when the store confirms them.
/// </summary>
public sealed class PurchaseElement : Component
{
    private Color priceColour = Color.White;
    private double nextTimerRefresh;

    /// <summary>The offer shown.</summary>
    public PurchaseConfig? Config;

    /// <summary>The analytics source of purchases made here.</summary>
    public string Placement = "Shop";

    /// <summary>True draws the new visuals' icons and quantity texts.</summary>
    public bool hasNewVisual;

    /// <summary>When the price cannot be paid: keep the button usable and send the player to the shop section that sells it.</summary>
    public bool BackToShopWhenNotEnough = true;

    /// <summary>The title text.</summary>
    public UiText? Title;

    /// <summary>The contents text.</summary>
    public UiText? SoftCurrencyQuantity;

    /// <summary>The price text.</summary>
    public UiText? Price;

    /// <summary>The price before the discount.</summary>
    public UiText? OldPrice;

    /// <summary>The discount text.</summary>
    public UiText? PercentOff;

    /// <summary>The discount badge.</summary>
    public GameObject? PercentBadge;

    /// <summary>The purchase button.</summary>
    public UiButton? PurchaseButton;

    /// <summary>The price icons, one per kind; the one of the offer shows.</summary>
    public Dictionary<PriceIcon, GameObject> CurrencyIcon = [];

    /// <summary>Shown once an offer sold once was bought.</summary>
    public GameObject? PurchasedParent;

    /// <summary>Shown until then.</summary>
    public GameObject? NonPurchasedParent;

    /// <summary>Shows <paramref name="config"/>.</summary>
    public void SetConfig(PurchaseConfig config)
    {
        Config = config;
        Refresh();
    }

    /// <summary>Brings every text, icon and the button up to date with the offer and the balances.</summary>
    public void Refresh()
    {
        if (Config is not { } config)
            return;
        if (Title is not null)
            Title.Text = config.Title;
        if (SoftCurrencyQuantity is not null)
            SoftCurrencyQuantity.Text = OfferContents.Describe(config, hasNewVisual);
        if (PercentOff is not null)
            PercentOff.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", config.PercentOff) + "\nOFF!";
        PercentBadge?.SetActive(config.PercentOff > 0);
        RefreshPrice();
        var bought = config.OnlyOnce && config.AlreadyBought;
        if (PurchaseButton is not null)
            PurchaseButton.Interactable = !bought && (BackToShopWhenNotEnough || config.CanPurchase());
        foreach (var (kind, icon) in CurrencyIcon)
            icon.SetActive(kind == config.GetPriceIcon());

        // The price moves right to make room for its icon.
        if (Price?.GameObject.GetComponent<UiRect>() is { } priceRect)
            priceRect.AnchoredPosition = new System.Numerics.Vector2(config.GetPriceIcon() == PriceIcon.None ? 0f : 22f, 0f);
        PurchasedParent?.SetActive(bought);
        NonPurchasedParent?.SetActive(!bought);
    }

    /// <summary>The price in red when it cannot be paid now, else in its own colour; the old price beside it.</summary>
    public void RefreshPrice()
    {
        if (Config is not { } config)
            return;
        if (Price is not null)
        {
            Price.Text = config.GetPrice();
            Price.Color = config.CanPurchase() ? priceColour : new Color(1f, 0f, 0f);
        }

        if (OldPrice is not null)
            OldPrice.Text = config.GetOldPrice();
    }

    /// <summary>The purchase button: pays and grants, or sends the player to the shop section that sells the price.</summary>
    public void OnClick()
    {
        if (Config is not { } config || !config.CanRepeatPurchase())
            return;
        if (config.CanPurchase())
        {
            if (config.RegisterOnIAP())
            {
                ShopEvents.IAPDone -= PlayFX;
                ShopEvents.IAPDone += PlayFX;
            }

            config.DoPurchase(OnPurchaseDone, OnAdvertStep, Placement);
        }
        else if (BackToShopWhenNotEnough)
        {
            config.BackToCorrectShop();
        }
    }

    /// <summary>Stops listening for the end of a store purchase.</summary>
    public void PlayFX(bool success) => ShopEvents.IAPDone -= PlayFX;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Price is not null)
            priceColour = Price.Color.WithAlpha(1f);
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ShopEvents.OnIAPLoaded += RefreshPrice;
        ShopEvents.OnDealBought += OnDealBought;
        DataManager.OnHardChanged += Refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ShopEvents.OnIAPLoaded -= RefreshPrice;
        ShopEvents.OnDealBought -= OnDealBought;
        DataManager.OnHardChanged -= Refresh;
        ShopEvents.IAPDone -= PlayFX;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // An advert offer's rest counts down while the card is on screen, a new text once a second.
        var now = EngineServices.Current.Clock.UnscaledTime;
        if (Config is not RVPurchaseConfig || now < nextTimerRefresh)
            return;
        nextTimerRefresh = now + 1.0;
        RefreshPrice();
    }

    private void OnDealBought(string id) => Refresh();

    private void OnAdvertStep()
    {
        PlayFX(true);
        Refresh();
    }

    private void OnPurchaseDone()
    {
        var config = Config!;
        if (config.OnlyOnce)
            config.AlreadyBought = true;
        PlayFX(true);
        var manager = GantryIAPManager.Instance;
        if (manager is not null)
        {
            manager.lastPlacement = Placement;
            manager.GiveRewards(config);
        }

        Refresh();
    }
}
