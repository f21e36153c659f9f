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
        screenController.winCoinText = hud.winPanel.coinText;
        screenController.finishLevelTexts = [hud.winPanel.levelText, hud.lossPanel.levelText];
        hud.winPanel.nextButton.OnClick += () => EventManager.instance?.ClickNextButton();
        hud.winPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();
        hud.lossPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();
        if (goals is not null)
        {
            goals.movesText = hud.movesText;
            goals.goalGrid = hud.goalGrid.Transform;
            goals.goalImage = parent => GoalDisplay(parent);
        }
    }

    private static void BindHeader(GameHud hud, CanvasController screenController)
    {
        screenController.headerPanel = hud.header.GetComponent<UiRect>();
        screenController.levelRibbon = hud.levelRibbon.GetComponent<UiRect>();
        screenController.levelText = hud.levelText;
        screenController.mergeBar = hud.mergeMeter;
        screenController.mergeFill = hud.mergeFill;
        screenController.rankText = hud.rankText;
        screenController.rankNames = [.. GameHudBuilder.RankNames];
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
        display.GoalSet += set => GoalIcon.Draw(tile.Icon.GameObject, set.itemType);
        return display;
    }
}
