using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell;

/// <summary>
/// Escape, the desktop's back key: closes the top popup, puts an armed booster away or else opens the in-game menu
/// during a level, and asks before
/// closing the game on the home screen. It waits while any popup still pops in or out, so pressing it again and again
/// never skips a step or leaves two popups behind.
/// </summary>
public sealed class BackKeyHandler : Component
{
    /// <summary>Opens the in-game menu (set by the game screen).</summary>
    public Action? openMenu;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!EngineServices.Current.Input.GetKeyDown(Key.Escape) || FocusPause.instance is { IsPaused: true })
            return;

        // A full-screen advert takes Escape as its own close button; what lies under it stays as it is.
        if (ADSManager.Instance is { IsShowingAdvert: true })
            return;
        var popups = PopupStack.Current;
        if (popups.AnyAnimating)
            return;
        if (popups.Top is { } top)
        {
            top.RequestClose();
            return;
        }

        if (Progression.Screens.LeagueController.Instance?.HandleBack() == true)
            return;

        switch (ScreenManager.instance?.lastScreen)
        {
            case Screen.HOME:
                QuitConfirmPopup.Instance?.Show();
                break;
            case Screen.GAME:
                // An armed booster is put away first; the menu opens on the next press.
                if (PowerupManager.instance?.CancelArmed() != true)
                    openMenu?.Invoke();
                break;
            case Screen.SHOP:
                Economy.Shop.ShopView.Instance?.OnShopView(false);
                break;
        }
    }
}
