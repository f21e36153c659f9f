using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>The bar of buttons: it sets them up, shows the first page and passes every page and status change on to them.</summary>
public sealed class NavBarView : Component
{
    private Action<ScrollMenuType, ScrollMenuType>? scroll;
    private Action? status;

    /// <summary>The buttons, left to right.</summary>
    public List<NavBarButton> Buttons = [];

    /// <summary>Sets the buttons up and starts listening; call once the buttons are in place.</summary>
    public void Initialize()
    {
        foreach (var button in Buttons)
            button.Initialize();
        scroll = (from, to) =>
        {
            foreach (var button in Buttons)
                button.ScrollFromTo(from, to);
        };
        status = RefreshStatus;
        NavBarEvents.OnScrollFromTo += scroll;
        NavBarEvents.OnNavBarStatus += status;
    }

    /// <summary>Locks and marks each button as the manager says.</summary>
    public void RefreshStatus()
    {
        var manager = NavBarManager.Instance;
        foreach (var button in Buttons)
        {
            button.SetLocked(manager.LockedButtons.Contains(button.ScrollMenuType));
            button.SetNotification(manager.NotifiedButtons.Contains(button.ScrollMenuType));
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        NavBarManager.Instance.InitMenu();
        RefreshStatus();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (scroll is not null)
            NavBarEvents.OnScrollFromTo -= scroll;
        if (status is not null)
            NavBarEvents.OnNavBarStatus -= status;
    }
}
