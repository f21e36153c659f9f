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

    /// <summary>
    /// A player at home with the win streak on, <paramref name="level"/> wins in a row and the checkpoints up to
    /// <paramref name="checkpoint"/> reached (none claimed), in an open window or, with <paramref name="ended"/>, a cooldown.
    /// </summary>
    public static Func<GameStartOptions, GameStartOptions> WithStreak(int level, int checkpoint, bool ended) => options =>
    {
        options = OpenSteps.WithLevelsWon(4)(options);
        Prefs.SetInt(Streak.WinStreakKeys.Level, level);
        Prefs.SetInt(Streak.WinStreakKeys.CurrentCheckpointIndex, checkpoint);
        Prefs.SetInt(Streak.WinStreakKeys.IsEventEnded, ended ? 1 : 0);
        Prefs.SetFloat(Streak.WinStreakKeys.Countdown, ended ? 20_000f : 200_000f);
        var service = new Data.Remote.LocalRemoteConfigService(Data.Remote.RemoteOverrides.Parse(["--remote", "WinStreakConfig.hasWinStreak=true", "--remote", "WinStreakConfig.firstLevel=1"]));
        service.RaiseInitFinished();
        return options with { RemoteConfig = service };
    };

    /// <summary>Opens the ladder from its home entry.</summary>
    public static IEnumerator StreakLadder()
    {
        yield return OpenSteps.Home();
        WinStreakPanelController.Instance!.OnClickWinStreakButton();
        yield return Settled<WinStreakLadderPopup>();
    }

    /// <summary>Arrives home after the window closed with rewards unclaimed: the hand-out waits for the tap.</summary>
    public static IEnumerator StreakHandOut()
    {
        yield return OpenSteps.Home();
        yield return Settled<WinStreakLadderPopup>();
    }

    /// <summary>Runs out of moves in a level with streak progress and gives up: the warning about the streak.</summary>
    public static IEnumerator StreakWarning()
    {
        yield return OpenSteps.Home();
        MainMenuManager.instance!.OnClickStartButton();
        yield return OpenSteps.OutOfMoves();
        Board.Goals.UIController.instance!.CheckHeartAndFail();
        yield return Wait.RealSeconds(0.4f);
        HeartSystemController.Instance!.OnClickExitButton();
        yield return Settled<WinStreakPopup>();
    }

    /// <summary>A player at home with the weekly quests on.</summary>
    public static GameStartOptions WithQuests(GameStartOptions options)
    {
        options = OpenSteps.WithLevelsWon(4)(options);
        var service = new Data.Remote.LocalRemoteConfigService(Data.Remote.RemoteOverrides.Parse(["--remote", "WeeklyQuestsConfig.hasWeeklyQuests=true"]));
        service.RaiseInitFinished();
        return options with { RemoteConfig = service };
    }

    /// <summary>Plays part of the week (two quests done, one under way) and opens the quests screen.</summary>
    public static IEnumerator QuestsScreen()
    {
        yield return OpenSteps.Home();
        var week = Quests.WeeklyQuestManager.Instance;
        week.UpdateQuestProgress(Data.ItemType.Red, 100);
        week.UpdateQuestProgress(Data.ItemType.Blue, 100);
        week.UpdateQuestProgress(Board.State.QuestNames.LevelComplete, 3);
        week.UpdateQuestProgress(Board.State.QuestNames.RemainingMoveHigherThanFive, 1);
        QuestController.Instance!.OnClickWeeklyQuestsButton();
        yield return Settled<WeeklyQuestsPopup>();
    }

    /// <summary>Gives 40 coins at home and stops while their icons fly to the balance.</summary>
    public static IEnumerator CoinFlight()
    {
        yield return OpenSteps.Home();
        Rewards.RewardController.instance.GiveReward([new Rewards.GoldReward(40), new Rewards.HeartReward(1)], "Debug");
        yield return Wait.RealSeconds(0.55f);
    }
}
