using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell;

/// <summary>Connects the game screen's widgets and buttons to the screen controller, the screen manager and the goal display.</summary>
internal static class GameScreenBinding
{
    /// <summary>Hands <paramref name="hud"/>'s widgets to their owners and wires its buttons.</summary>
    public static void Bind(GameHud hud, CanvasController screenController, ScreenManager screens)
    {
        screens.hud = hud;
        screenController.headerPanel = hud.header.GetComponent<Engine.UI.UiRect>();
        screenController.levelRibbon = hud.levelRibbon.GetComponent<Engine.UI.UiRect>();
        screenController.levelText = hud.levelText;
        screenController.mergeBar = hud.mergeMeter;
        screenController.mergeFill = hud.mergeFill;
        screenController.rankText = hud.rankText;
        screenController.rankNames = [.. GameHudBuilder.RankNames];
        screenController.winCoinText = hud.winPanel.coinText;
        screenController.finishLevelTexts = [hud.winPanel.levelText, hud.lossPanel.levelText];

        hud.winPanel.nextButton.OnClick += () => EventManager.instance?.ClickNextButton();
        hud.winPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();
        hud.lossPanel.restartButton.OnClick += () => EventManager.instance?.ClickRestartButton();
    }
}
