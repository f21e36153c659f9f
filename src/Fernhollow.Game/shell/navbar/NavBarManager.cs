using Fernhollow.Engine;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>
/// The navigation bar's state for the whole run: the page shown, and which pages are locked or show a notification
/// dot. It survives scene loads; a second one destroys itself.
/// </summary>
public sealed class NavBarManager : Component
{
    private static readonly PerGameSlot<NavBarManager> Instances = new();

    /// <summary>The page shown first.</summary>
    public ScrollMenuType InitialIndex = ScrollMenuType.MainMenu;

    /// <summary>A one-time override of the first page (None: no override).</summary>
    public ScrollMenuType NextInitialIndex = ScrollMenuType.None;

    /// <summary>The page shown now.</summary>
    public ScrollMenuType CurrentMenuType = ScrollMenuType.None;

    /// <summary>Pages whose button is locked.</summary>
    public readonly HashSet<ScrollMenuType> LockedButtons = new();

    /// <summary>Pages whose button shows a notification dot.</summary>
    public readonly HashSet<ScrollMenuType> NotifiedButtons = new();

    /// <summary>The run's navigation bar manager, created on first use.</summary>
    public static NavBarManager Instance => Instances.Get() is { GameObject.IsDestroyed: false } live ? live : Create();

    /// <summary>Shows <paramref name="type"/>: raises the page change and tells the shop view when the shop is entered, re-opened or left.</summary>
    public void OpenMenu(ScrollMenuType type)
    {
        var old = CurrentMenuType;
        CurrentMenuType = type;
        NavBarEvents.ScrollFromTo(old, type);
        if (old == ScrollMenuType.Shop && type != ScrollMenuType.Shop)
            NavBarEvents.ShopView(false);
        else if (type == ScrollMenuType.Shop)
            NavBarEvents.ShopView(true);
    }

    /// <summary>Shows the first page: the one-time override if set (then cleared), else <see cref="InitialIndex"/>.</summary>
    public void InitMenu()
    {
        var page = NextInitialIndex != ScrollMenuType.None ? NextInitialIndex : InitialIndex;
        NextInitialIndex = ScrollMenuType.None;
        CurrentMenuType = page;
        NavBarEvents.ScrollFromTo(ScrollMenuType.None, page);
    }

    /// <summary>Shows or hides the notification dot of <paramref name="type"/>'s button.</summary>
    public void SetNotification(ScrollMenuType type, bool enable)
    {
        if (enable)
            NotifiedButtons.Add(type);
        else
            NotifiedButtons.Remove(type);
        NavBarEvents.NavBarStatus();
    }

    /// <summary>Locks or unlocks <paramref name="type"/>'s button.</summary>
    public void SetLocked(ScrollMenuType type, bool locked)
    {
        if (locked)
            LockedButtons.Add(type);
        else
            LockedButtons.Remove(type);
        NavBarEvents.NavBarStatus();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instances.Get() is { GameObject.IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            GameObject.Destroy();
            return;
        }

        Instances.Set(this);
        if (Transform.Parent is null)
            GameObject.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static NavBarManager Create() => new GameObject(nameof(NavBarManager)).AddComponent<NavBarManager>();
}
