namespace Fernhollow.Game.Economy.Shop;

/// <summary>
/// The hub that connects offers, the shop screen and the purchase managers. Listeners belong to the game running on
/// this thread; an event with no listener is skipped.
/// </summary>
public static class ShopEvents
{
    private static readonly PerGameSlot<ShopEventHub> Hubs = new();

    /// <summary>Show (true) or hide the shop.</summary>
    public static event Action<bool>? OnShopView { add => Hub.OnShopView += value; remove => Hub.OnShopView -= value; }

    /// <summary>Scroll the shop to a category, animated or at once.</summary>
    public static event Action<ShopView.Category, bool>? OnScrollShopCategory { add => Hub.OnScrollShopCategory += value; remove => Hub.OnScrollShopCategory -= value; }

    /// <summary>Coins were granted: fly this many coin icons.</summary>
    public static event Action<int>? OnSoftAnim { add => Hub.OnSoftAnim += value; remove => Hub.OnSoftAnim -= value; }

    /// <summary>Gems were granted: fly this many gem icons.</summary>
    public static event Action<int>? OnHardAnim { add => Hub.OnHardAnim += value; remove => Hub.OnHardAnim -= value; }

    /// <summary>The store is ready: prices can be read again.</summary>
    public static event Action? OnIAPLoaded { add => Hub.OnIAPLoaded += value; remove => Hub.OnIAPLoaded -= value; }

    /// <summary>An offer was granted (its id).</summary>
    public static event Action<string>? OnDealBought { add => Hub.OnDealBought += value; remove => Hub.OnDealBought -= value; }

    /// <summary>A store purchase started.</summary>
    public static event Action? IAPStart { add => Hub.IAPStart += value; remove => Hub.IAPStart -= value; }

    /// <summary>A store purchase ended (true when granted or already owned).</summary>
    public static event Action<bool>? IAPDone { add => Hub.IAPDone += value; remove => Hub.IAPDone -= value; }

    /// <summary>A message for the player about a purchase (cancelled, declined, refused).</summary>
    public static event Action<string>? PurchaseNotice { add => Hub.PurchaseNotice += value; remove => Hub.PurchaseNotice -= value; }

    /// <summary>An offer or a catalogue item was granted: what the player received.</summary>
    public static event Action<GrantedBundle>? BundleGranted { add => Hub.BundleGranted += value; remove => Hub.BundleGranted -= value; }

    private static ShopEventHub Hub => Hubs.GetOrCreate(() => new ShopEventHub());

    /// <summary>Opens the shop on <paramref name="category"/>, not animated.</summary>
    public static void OpenShopAt(ShopView.Category category)
    {
        RaiseShopView(true);
        RaiseScrollShopCategory(category, false);
    }

    /// <summary>Raises <see cref="OnShopView"/>.</summary>
    public static void RaiseShopView(bool show) => Hub.OnShopView?.Invoke(show);

    /// <summary>Raises <see cref="OnScrollShopCategory"/>.</summary>
    public static void RaiseScrollShopCategory(ShopView.Category category, bool animated) => Hub.OnScrollShopCategory?.Invoke(category, animated);

    /// <summary>Raises <see cref="OnSoftAnim"/>.</summary>
    public static void RaiseSoftAnim(int icons) => Hub.OnSoftAnim?.Invoke(icons);

    /// <summary>Raises <see cref="OnHardAnim"/>.</summary>
    public static void RaiseHardAnim(int icons) => Hub.OnHardAnim?.Invoke(icons);

    /// <summary>Raises <see cref="OnIAPLoaded"/>.</summary>
    public static void RaiseIAPLoaded() => Hub.OnIAPLoaded?.Invoke();

    /// <summary>Raises <see cref="OnDealBought"/>.</summary>
    public static void RaiseDealBought(string id) => Hub.OnDealBought?.Invoke(id);

    /// <summary>Raises <see cref="IAPStart"/>.</summary>
    public static void RaiseIAPStart() => Hub.IAPStart?.Invoke();

    /// <summary>Raises <see cref="IAPDone"/>.</summary>
    public static void RaiseIAPDone(bool success) => Hub.IAPDone?.Invoke(success);

    /// <summary>Raises <see cref="PurchaseNotice"/>.</summary>
    public static void RaisePurchaseNotice(string message) => Hub.PurchaseNotice?.Invoke(message);

    /// <summary>Raises <see cref="BundleGranted"/>.</summary>
    public static void RaiseBundleGranted(GrantedBundle bundle) => Hub.BundleGranted?.Invoke(bundle);
}
