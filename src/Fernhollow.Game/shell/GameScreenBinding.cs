/*
 * Connects the widgets of a built game screen to the objects that drive it, and keeps no state of
 * its own. GameScene calls Bind once the hud, the screen controller and the screen manager exist,
 * and Bind hands each group of widgets to a helper. References flow from the hud into the
 * controller's fields, while clicks and Escape flow back through the handlers subscribed here.
 * Those subscriptions add up, so binding the same hud twice would run each click handler twice.
 */
using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>Connects the game screen's widgets and buttons to the screen controller, the screen manager and the goal display.</summary>
internal static class GameScreenBinding
{
    /// <summary>Hands <paramref name="hud"/>'s widgets to their owners and wires its buttons.</summary>
    public static void Bind(GameHud hud, CanvasController screenController, ScreenManager screens, UIController? goals)
    {
        screens.hud = hud;
        BindHeader(hud, screenController);
        BindOffer(hud.outOfMovesPanel, screenController);
        BindFinish(hud, screenController);
        BindMenus(hud, screenController);
        BindCorner(hud, screenController);
        // Without a goal display only this block is skipped; the buttons and the controller's
        // fields are already bound by then.
        if (goals is not null)
        {
            goals.movesText = hud.movesText;
            goals.goalGrid = hud.goalGrid.Transform;
            // A factory, not a tile: each call builds a new tile under the parent it is given.
            goals.goalImage = parent => GoalDisplay(parent);
        }
    }

    private static void BindFinish(GameHud hud, CanvasController screenController)
    {
        screenController.winPanel = hud.winPanel;
        screenController.celebration = hud.celebration;
        screenController.winCoinText = hud.winPanel.coinText;
        screenController.finishLevelTexts = [hud.winPanel.levelText, hud.lossPanel.levelText];
        // The event manager is looked up at the moment of the click, not while binding, so the
        // click reaches the instance current then and does nothing if there is none.
        hud.winPanel.nextButton.OnClick += () => EventManager.instance?.ClickNextButton();
        hud.winPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();
        hud.winPanel.doubleButton.OnClick += screenController.OnClickDoubleCoinButton;
        hud.lossPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();

        // Escape on a finish popup leaves it as its main button would: on to the next level, or home after a loss.
        hud.winPanel.popup.EscapeAction = screenController.OnEscapeWinPopup;
        hud.lossPanel.popup.EscapeAction = screenController.NextLevel;
        // The same handler as the give-up button, so Escape and that button leave the offer by one
        // path.
        hud.outOfMovesPanel.popup.EscapeAction = screenController.OnClickContinueExitButton;
    }

    private static void BindMenus(GameHud hud, CanvasController screenController)
    {
        var menu = hud.pauseMenu;
        // Resuming returns early unless the menu is open, so a repeated call does not set the time
        // scale again.
        menu.popup.EscapeAction = screenController.OnClickResumeButton;
        menu.resumeButton.OnClick += screenController.OnClickResumeButton;
        menu.restartButton.OnClick += screenController.OnClickMenuRestartButton;
        menu.homeButton.OnClick += screenController.OnClickHomeButton;
        menu.settingsButton.Button.OnClick += screenController.OnClickSettingsButton;
        hud.quitConfirm.stayButton.OnClick += () => hud.quitConfirm.popup.Hide();
        hud.quitConfirm.quitButton.OnClick += AppQuit.Request;
    }

    private static void BindCorner(GameHud hud, CanvasController screenController)
    {
        screenController.menuButton = hud.menuButton;
        // Stays off until StartHeaderAnimation turns it on. OnClickMenuButton checks this flag
        // too, so the back key, which calls the same method, cannot open the menu earlier either.
        hud.menuButton.Interactable = false;
        hud.menuButton.OnClick += screenController.OnClickMenuButton;
        screenController.currencyHandlers.Add(hud.coinText.GameObject.AddComponent<Economy.CurrencyHandler>());
        // The flag is read once, here; changing hasCurrency later does not by itself show or hide
        // the counter.
        hud.coinCounter.SetActive(screenController.hasCurrency);
        screenController.levelButtons = hud.levelButtons;
        hud.debugNextButton.OnClick += screenController.OnClickDebugNext;
        hud.debugBackButton.OnClick += screenController.OnClickDebugBack;
        hud.debugWinButton.OnClick += screenController.WinLevel;
        hud.debugFailButton.OnClick += screenController.OnClickDebugFail;
        // Any stored value other than 0 counts as on.
        screenController.EnableLevelButtons(Engine.Storage.Prefs.GetInt(CanvasController.EnableLevelButtonsKey) != 0);
    }

    private static void BindHeader(GameHud hud, CanvasController screenController)
    {
        screenController.headerPanel = hud.header.GetComponent<UiRect>();
        screenController.levelRibbon = hud.levelRibbon.GetComponent<UiRect>();
        screenController.levelText = hud.levelText;
        // The meter moves only when both the bar and its fill are set; MoveMergeFill returns if
        // either is null.
        screenController.mergeBar = hud.mergeMeter;
        screenController.mergeFill = hud.mergeFill;
        screenController.rankText = hud.rankText;
        // Copied into a list of the controller's own. ShowRankText picks by combo minus 3, capped
        // at 7: a combo of 3 takes entry 0, and a combo of 12 takes entry 7, or the last one in a
        // shorter list.
        screenController.rankNames = [.. GameHudBuilder.RankNames];
        screenController.hardLevelBanner = hud.hardLevelBanner;
    }

    private static void BindOffer(OutOfMovesPanel offer, CanvasController screenController)
    {
        screenController.continueText = offer.continueText;
        screenController.outOfMovesIntroText = offer.introText;
        screenController.outOfMovesBaseObject = offer.popup.GameObject;
        screenController.continueCostButton = offer.continueCostButton;
        offer.continueCostButton.OnClick += screenController.OnClickContinueButton;
        offer.giveUpButton.OnClick += screenController.OnClickContinueExitButton;
        screenController.continueRewardObjects = ContinueRewardIcon.Build(offer.introText.Transform.Parent!);
        // Written each time the popup raises Showing, so the balance is the one held at that
        // moment rather than at binding.
        offer.popup.Showing += () => offer.balanceText.Text = screenController.Currency.ToString(CultureInfo.InvariantCulture);
    }

    // One goal tile: the handler counts on the tile's label, pulses its icon and shows its check mark; the icon is drawn once the goal is known.
    private static GoalImageHandler GoalDisplay(Transform parent)
    {
        var tile = GoalTile.Build(parent);
        var display = tile.Root.AddComponent<GoalImageHandler>();
        display.goalText = tile.Count;
        display.goalImage = tile.Icon;
        display.checkIcon = tile.Check;
        // Subscribed before the handler is returned, so a goal the caller sets on it afterwards
        // gets its icon and badge.
        display.GoalSet += set =>
        {
            GoalIcon.Draw(tile.Icon.GameObject, set.itemType);
            Settings.ColorSymbolBadge.Attach(tile.Icon.GameObject, set.itemType);
        };
        return display;
    }
}
