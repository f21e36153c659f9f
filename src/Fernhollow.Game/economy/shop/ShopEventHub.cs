/*
 * Holds the delegates behind the static events of ShopEvents, which creates one hub per game and
 * subscribes, unsubscribes and invokes through these fields; each is null while nobody listens.
 */
namespace Fernhollow.Game.Economy.Shop;

/// <summary>The listeners of <see cref="ShopEvents"/> for one game.</summary>
internal sealed class ShopEventHub
{
    public Action<bool>? OnShopView;

    public Action<ShopView.Category, bool>? OnScrollShopCategory;

    public Action<int>? OnSoftAnim;

    public Action<int>? OnHardAnim;

    public Action? OnIAPLoaded;

    public Action<string>? OnDealBought;

    public Action? IAPStart;

    public Action<bool>? IAPDone;

    public Action<string>? PurchaseNotice;

    public Action<GrantedBundle>? BundleGranted;
}
