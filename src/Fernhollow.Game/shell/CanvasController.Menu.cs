using Fernhollow.Engine.Timing;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's in-game menu: pause, resume, restart the level, or leave it for home.</summary>
public partial class CanvasController
{
    /// <summary>Opens the in-game menu.</summary>
    public UiButton? menuButton;

    /// <summary>Opens the in-game menu during a level: the game stops and its sounds with it.</summary>
    public void OnClickMenuButton()
    {
        var screens = ScreenManager.instance;
        if (screens is null || screens.lastScreen != Screen.GAME || UIController.instance is { isLevelCompleted: true } || PauseMenuPopup.Instance is not { } menu)
            return;
        if (menuButton is { Interactable: false })
            return;
        screens.Pause();
        menu.Show();
    }

    /// <summary>Closes the in-game menu and plays on.</summary>
    public void OnClickResumeButton()
    {
        if (PauseMenuPopup.Instance is not { IsOpen: true } menu)
            return;
        menu.Hide();
        ScreenManager.instance?.SetCanvasOrder(0);
        Time.TimeScale = 1f;
    }

    /// <summary>Starts the level again from the in-game menu; the counters stay as they are.</summary>
    public void OnClickMenuRestartButton()
    {
        if (PauseMenuPopup.Instance is not { IsOpen: true } menu)
            return;
        menu.Hide(skipAnimation: true);
        if (IsReplay)
            LevelSession.Current.Replay = (levelValue, currentLevelValue);
        ScreenManager.instance?.LoadGameScene();
    }

    /// <summary>
    /// Leaves the level for home: through the lives confirmation when lives are on and the game has it, else straight home.
    /// </summary>
    public void OnClickHomeButton()
    {
        PauseMenuPopup.Instance?.Hide();
        var livesOn = GameParameterManager.instance?.currentGameParameters.gameParameterDatas.heartParameters.hasHeart ?? false;
        var screens = ScreenManager.instance;
        if (livesOn && HeartPopup.Instance is not null)
        {
            screens?.ChangeScreen(Screen.HEART);
            return;
        }

        EndReplay();
        screens?.ChangeScreen(Screen.HOME);
    }

    /// <summary>Opens the settings from the in-game menu, when the game has them.</summary>
    public void OnClickSettingsButton()
    {
        if (SettingPopup.Instance is null)
            return;
        PauseMenuPopup.Instance?.Hide(skipAnimation: true);
        ScreenManager.instance?.ChangeScreen(Screen.SETTINGS);
    }
}
