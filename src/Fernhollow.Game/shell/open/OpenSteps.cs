using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Open;

/// <summary>The set-ups and routes the open targets are made of.</summary>
public static class OpenSteps
{
    /// <summary>Starts on level <paramref name="number"/> with its tutorials done.</summary>
    public static Func<GameStartOptions, GameStartOptions> AtLevel(int number) =>
        options => options with { LevelNumber = number, SkipTutorials = true };

    /// <summary>A player with <paramref name="won"/> levels won (lives on), whose game opens on the home screen.</summary>
    public static Func<GameStartOptions, GameStartOptions> WithLevelsWon(int won) => options =>
    {
        Prefs.SetInt(CanvasController.LevelKey, won);
        Prefs.SetInt(CanvasController.CurrentLevelKey, won);
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, 1);
        return options;
    };

    /// <summary>Keeps the start scene on its loading screen.</summary>
    public static GameStartOptions HoldLoading(GameStartOptions options) => options with { HoldOnLoadingScreen = true };

    /// <summary>Waits until the loading bar has caught up with the loading done so far.</summary>
    public static IEnumerator Loading()
    {
        yield return Wait.Until(() => LoadingScreen.instance is { IsBarSettled: true }, "the loading bar to settle");
    }

    /// <summary>Waits until the home screen's map is up.</summary>
    public static IEnumerator Home()
    {
        yield return Wait.Until(() => MainMenuManager.instance is { IsActiveAndEnabled: true, hasAnimation: false }, "the home screen");
        yield return Wait.RealSeconds(0.5f);
    }

    /// <summary>Starts the level from home, wins it, goes on from the win popup and waits for the map's advance to end.</summary>
    public static IEnumerator HomeAfterWin()
    {
        yield return Home();
        MainMenuManager.instance!.startButton.Click();
        yield return FinishWin();
        WinPanelOf()!.nextButton.Click();
        yield return Wait.Until(() => MainMenuManager.instance is { IsActiveAndEnabled: true }, "the home screen");
        yield return Wait.Until(() => MainMenuManager.instance is { hasAnimation: false, startButton.IsActiveAndEnabled: true }, "the map's advance");
    }

    /// <summary>Presses Escape on the home screen.</summary>
    public static IEnumerator QuitConfirm()
    {
        yield return Home();
        QuitConfirmPopup.Instance!.Show();
    }

    /// <summary>Waits until the hard-level banner stands in the middle of the screen.</summary>
    public static IEnumerator HardLevelBanner()
    {
        yield return Wait.Until(() => Hud.GameHud.instance?.hardLevelBanner.IsPlaying == true, "the hard-level banner");
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>Opens the in-game menu from its button.</summary>
    public static IEnumerator PauseMenu()
    {
        yield return InLevel();
        CanvasController.instance!.menuButton!.Click();
        yield return Wait.Until(() => PauseMenuPopup.Instance is { IsOpen: true }, "the in-game menu");
    }

    /// <summary>Sends the window to the background during a level.</summary>
    public static IEnumerator FocusLost()
    {
        yield return InLevel();
        FocusPause.OnFocusChanged(false);
    }

    /// <summary>Waits until the level is up and the center stack waits for a throw.</summary>
    public static IEnumerator InLevel()
    {
        yield return Wait.Until(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, "the first center stack");
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>Plays into the level and runs out of moves.</summary>
    public static IEnumerator OutOfMoves()
    {
        yield return InLevel();
        var goals = UIController.instance!;
        goals.MovesCount = 0;
        goals.CheckMoveCount();
        yield return Wait.Until(() => OutOfMovesPopup.Instance is { IsOpen: true }, "the out-of-moves offer");
    }

    /// <summary>Plays into the level and wins it.</summary>
    public static IEnumerator FinishWin()
    {
        yield return InLevel();
        CanvasController.instance!.WinLevel();
        yield return Wait.Until(() => WinPopup.Instance is { IsOpen: true }, "the win popup");
    }

    /// <summary>Plays into the level and loses it.</summary>
    public static IEnumerator FinishFail()
    {
        yield return InLevel();
        UIController.instance!.OpenFailPanel();
        yield return Wait.Until(() => FailPopup.Instance is { IsOpen: true }, "the fail popup");
    }

    private static Hud.WinPanel? WinPanelOf() => CanvasController.instance?.winPanel;
}
