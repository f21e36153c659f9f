using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Open;

/// <summary>The set-ups and routes the open targets are made of.</summary>
public static class OpenSteps
{
    /// <summary>Starts on level <paramref name="number"/> with its tutorials done.</summary>
    public static Func<GameStartOptions, GameStartOptions> AtLevel(int number) =>
        options => options with { LevelNumber = number, SkipTutorials = true };

    /// <summary>Keeps the start scene on its loading screen.</summary>
    public static GameStartOptions HoldLoading(GameStartOptions options) => options with { HoldOnLoadingScreen = true };

    /// <summary>Waits until the loading bar has caught up with the loading done so far.</summary>
    public static IEnumerator Loading()
    {
        yield return Wait.Until(() => LoadingScreen.instance is { IsBarSettled: true }, "the loading bar to settle");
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
}
