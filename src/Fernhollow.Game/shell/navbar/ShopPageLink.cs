using Fernhollow.Engine.Scene;
using Fernhollow.Game.Economy.Shop;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>
/// Ties the bar's shop page to the shop view: choosing the page shows the shop and leaving it hides the shop; the
/// shop opened from elsewhere selects the page, and the shop closing goes back to the home page.
/// </summary>
public sealed class ShopPageLink : Component
{
    private bool relaying;
    private Action<bool>? toShop;
    private Action<bool>? fromShop;
    private Action<Screen>? screenChanged;
    private ScreenManager? screens;

    /// <inheritdoc />
    protected override void Awake()
    {
        toShop = show => Relay(() => ShopEvents.RaiseShopView(show));
        fromShop = OnShopShown;
        NavBarEvents.OnShopView += toShop;
        ShopEvents.OnShopView += fromShop;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // The shop's own back button closes it without a word to the bar; arriving home tells the bar it left the shop.
        screens = ScreenManager.instance;
        screenChanged = screen =>
        {
            if (screen == Screen.HOME)
                OnShopShown(false);
        };
        if (screens is not null)
            screens.ScreenChanged += screenChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        NavBarEvents.OnShopView -= toShop;
        ShopEvents.OnShopView -= fromShop;
        if (screens is not null)
            screens.ScreenChanged -= screenChanged;
    }

    private void OnShopShown(bool shown)
    {
        var manager = NavBarManager.Instance;
        var onShop = manager.CurrentMenuType == ScrollMenuType.Shop;
        if (shown == onShop)
            return;
        Relay(() => manager.OpenMenu(shown ? ScrollMenuType.Shop : ScrollMenuType.MainMenu));
    }

    // A change that started on one side is passed to the other once, never echoed back.
    private void Relay(Action pass)
    {
        if (relaying)
            return;
        relaying = true;
        try
        {
            pass();
        }
        finally
        {
            relaying = false;
        }
    }
}
