using Fernhollow.Engine;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>The navigation bar's callbacks, one set per game: page changes, status changes, and the shop view's show and hide.</summary>
public static class NavBarEvents
{
    private static readonly PerGameSlot<Listeners> Slot = new();

    /// <summary>Raised when the page changes, with the old and the new page.</summary>
    public static event Action<ScrollMenuType, ScrollMenuType>? OnScrollFromTo
    {
        add => Current.ScrollFromTo += value;
        remove => Current.ScrollFromTo -= value;
    }

    /// <summary>Raised when a page is locked or unlocked or gains or loses its notification dot.</summary>
    public static event Action? OnNavBarStatus
    {
        add => Current.Status += value;
        remove => Current.Status -= value;
    }

    /// <summary>Tells the shop view to show (true) or hide (false).</summary>
    public static event Action<bool>? OnShopView
    {
        add => Current.ShopView += value;
        remove => Current.ShopView -= value;
    }

    private static Listeners Current => Slot.GetOrCreate(() => new Listeners());

    /// <summary>Raises <see cref="OnScrollFromTo"/>.</summary>
    internal static void ScrollFromTo(ScrollMenuType from, ScrollMenuType to) => Current.RaiseScroll(from, to);

    /// <summary>Raises <see cref="OnNavBarStatus"/>.</summary>
    internal static void NavBarStatus() => Current.RaiseStatus();

    /// <summary>Raises <see cref="OnShopView"/>.</summary>
    internal static void ShopView(bool show) => Current.RaiseShop(show);

    private sealed class Listeners
    {
        public event Action<ScrollMenuType, ScrollMenuType>? ScrollFromTo;

        public event Action? Status;

        public event Action<bool>? ShopView;

        public void RaiseScroll(ScrollMenuType from, ScrollMenuType to) => ScrollFromTo?.Invoke(from, to);

        public void RaiseStatus() => Status?.Invoke();

        public void RaiseShop(bool show) => ShopView?.Invoke(show);
    }
}
