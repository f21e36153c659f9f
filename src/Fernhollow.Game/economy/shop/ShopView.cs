using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>
/// The shop screen: the small shop (the featured offers) and the full shop, whose sections are tabs. Showing and
/// hiding goes through the screen manager when there is one, so the back button returns where the player came from.
/// </summary>
public sealed partial class ShopView : Component
{
    private int shownCoins = int.MinValue;
    private int shownGems = int.MinValue;

    /// <summary>The small shop's page.</summary>
    public GameObject? ScrollViewSmallShop;

    /// <summary>The full shop's pages, one per section, and the catalogue's.</summary>
    public Dictionary<Category, GameObject> ScrollViewFullShop = [];

    /// <summary>The catalogue shop's page.</summary>
    public GameObject? CatalogueShopPage;

    /// <summary>The tab button of each page.</summary>
    public Dictionary<GameObject, UiButton> Tabs = [];

    /// <summary>Every offer card built so far: a page builds its cards when it is first shown.</summary>
    public List<PurchaseElement> Elements = [];

    /// <summary>The coin balance text.</summary>
    public UiText? CoinsText;

    /// <summary>The gem balance text.</summary>
    public UiText? GemsText;

    /// <summary>True while the full shop shows.</summary>
    public bool _fullShopVisible;

    /// <summary>The page on screen now.</summary>
    public GameObject? CurrentPage { get; private set; }

    /// <summary>The shop of the game on this thread, or null when none is built.</summary>
    public static ShopView? Instance => Instances.Get();

    private static PerGameSlot<ShopView> Instances { get; } = new();

    /// <summary>Shows the small shop.</summary>
    public void ShowSmallShop() => ShowPage(ScrollViewSmallShop, full: false);

    /// <summary>Shows the full shop on <paramref name="category"/>.</summary>
    public void ShowCategory(Category category) => ShowPage(ScrollViewFullShop.GetValueOrDefault(category), full: true);

    /// <summary>Shows the catalogue shop.</summary>
    public void ShowCatalogue() => ShowPage(CatalogueShopPage, full: true);

    /// <summary>Shows (true) or hides the shop.</summary>
    public void OnShopView(bool enable)
    {
        if (!GameObject.ActiveSelf)
            ShowSmallShop();
        var screens = ScreenManager.instance;
        if (enable)
        {
            if (screens is null)
                GameObject.SetActive(true);
            else if (screens.lastScreen != Screen.SHOP)
                screens.ChangeScreen(Screen.SHOP);
        }
        else if (screens is not null && screens.lastScreen == Screen.SHOP)
        {
            screens.ChangeScreen(screens.shopBackScreen);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the full shop on <paramref name="category"/>; a tab switch has nothing to animate.</summary>
    public void OnScrollShopCategory(Category category, bool animated) => ShowCategory(category);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        ShopEvents.OnShopView += OnShopView;
        ShopEvents.OnScrollShopCategory += OnScrollShopCategory;
        ShowSmallShop();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Purchases.GantryIAPManager.Instance is { } manager && ShellVisuals.HasNewVisual)
        {
            if (manager.IsFullShop())
                ShowCategory(Category.SpecialOffer);
            else
                ShowSmallShop();
        }

        RefreshBalances();
    }

    /// <inheritdoc />
    protected override void Update() => RefreshBalances();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ShopEvents.OnShopView -= OnShopView;
        ShopEvents.OnScrollShopCategory -= OnScrollShopCategory;
        Instances.ClearIf(this);
    }

    private void ShowPage(GameObject? page, bool full)
    {
        if (page is null)
            return;
        CurrentPage?.SetActive(false);
        CurrentPage = page;
        page.SetActive(true);
        _fullShopVisible = full;
        foreach (var (tabPage, tab) in Tabs)
        {
            if (tab.GameObject.GetComponent<UiImage>() is { } face)
                face.Color = tabPage == page ? UI.ShopPalette.SelectedTab : UI.ShopPalette.Tab;
        }
        foreach (var element in Elements)
            element.Refresh();
    }

    // Balances change from many places (grants, spends, the debug menu); the labels follow them without building text each frame.
    private void RefreshBalances()
    {
        var coins = (int)CoinWallet.Balance;
        if (coins != shownCoins && CoinsText is not null)
        {
            shownCoins = coins;
            CoinsText.Text = Purchases.GantryIAPManager.Grouped(coins);
        }

        var gems = DataManager.Hard;
        if (gems != shownGems && GemsText is not null)
        {
            shownGems = gems;
            GemsText.Text = Purchases.GantryIAPManager.Grouped(gems);
        }
    }
}
