using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Timers;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The set-ups and routes that open the live-event screens directly.</summary>
public static class LiveEventOpenSteps
{
    /// <summary>A player at home with <paramref name="lives"/> lives, the last one lost <paramref name="minutesAgo"/> minutes ago.</summary>
    public static Func<GameStartOptions, GameStartOptions> WithLives(int lives, float minutesAgo) => options =>
    {
        options = OpenSteps.WithLevelsWon(4)(options);
        Prefs.SetInt(HeartKeys.MaxHeartCount, HeartSystemManager.DefaultMaxHeartCount);
        Prefs.SetInt(HeartKeys.HeartCount, lives);
        if (lives < HeartSystemManager.DefaultMaxHeartCount)
        {
            Prefs.SetInt(HeartKeys.HasFirstReducedTime, 1);
            Prefs.SetInt(HeartKeys.FirstReducedTime, (int)(RealTime.UnixNow - (long)(minutesAgo * 60f)));
            Prefs.SetInt(HeartKeys.TotalTime, 0);
        }

        return options;
    };

    /// <summary>Opens the home lives popup from its pill.</summary>
    public static IEnumerator HomeLives()
    {
        yield return OpenSteps.Home();
        HeartSystemController.Instance!.homeButton!.button.Click();
        yield return Settled<HomeHeartPopup>();
    }

    /// <summary>Presses the start button with no life left: the lives popup opens instead of the level.</summary>
    public static IEnumerator StartWithoutLives()
    {
        yield return OpenSteps.Home();
        MainMenuManager.instance!.startButton.Click();
        yield return Settled<HomeHeartPopup>();
    }

    /// <summary>Leaves a running level through the in-game menu's home button: the confirmation that it costs a life.</summary>
    public static IEnumerator LeaveLevel()
    {
        yield return OpenSteps.InLevel();
        CanvasController.instance!.OnClickHomeButton();
        yield return Wait.Until(() => HeartPopup.Instance is { IsOpen: true } || OutOfLivesPopup.Instance is { IsOpen: true }, "the lives confirmation");
        yield return Wait.RealSeconds(0.5f);
    }

    /// <summary>Waits until popup <typeparamref name="T"/> is open and has popped in.</summary>
    public static IEnumerator Settled<T>()
        where T : UniquePopupWindow<T>
    {
        yield return Wait.Until(() => UniquePopupWindow<T>.Instance is { IsOpen: true, IsAnimating: false }, "the " + typeof(T).Name);
        yield return Wait.RealSeconds(0.3f);
    }

    /// <summary>Opens today's wheel from its entry on the home screen.</summary>
    public static IEnumerator SpinScreen()
    {
        yield return OpenSteps.Home();
        if (SpinController.Instance is not { popup.IsOpen: true })
            SpinController.Instance!.OnClickDailyButton();
        yield return Settled<DailySpinPopup>();
    }

    /// <summary>Spins the wheel and stops while it turns.</summary>
    public static IEnumerator SpinTurning()
    {
        yield return SpinScreen();
        SpinController.Instance!.dailySpinButton.Button.Click();
        yield return Wait.RealSeconds(0.6f);
    }

    /// <summary>Spins the wheel and waits for the reward panel.</summary>
    public static IEnumerator SpinResult()
    {
        yield return SpinScreen();
        SpinController.Instance!.dailySpinButton.Button.Click();
        yield return Wait.Until(() => SpinController.Instance is { isSpinning: false, rewardPanel.ActiveSelf: true }, "the spin's result");
        yield return Wait.RealSeconds(0.6f);
    }
}
