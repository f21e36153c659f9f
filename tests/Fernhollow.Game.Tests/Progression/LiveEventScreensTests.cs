/*
 * Drives the lives, win streak, prize wheel, weekly quests and coin flight screens on a headless
 * host. A test reaches its screen through StartLevel or OpenAt, taps buttons, advances the host so
 * the screens can react, and then reads the managers and the wallet. xUnit builds a new instance
 * for each test, so the host exists before a test stores a preference or reads a singleton. Values
 * that later steps would change are captured midway and asserted at the end.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Progression.Ui;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Home;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Progression;

public sealed class LiveEventScreensTests
{
    private readonly HeadlessHost host = new(seed: 3);

    // A streak of 5 wins whose last checkpoint reached is the one at 3 wins, inside an open window.
    private static void StreakOfFive()
    {
        // Call this before StartLevel, so the streak is already stored when the game starts. Index
        // 0 is the checkpoint at 3 wins, which is why a loss takes the streak from 5 to 3 and not
        // to 0.
        Prefs.SetInt(WinStreakKeys.Level, 5);
        Prefs.SetInt(WinStreakKeys.CurrentCheckpointIndex, 0);
        Prefs.SetInt(WinStreakKeys.IsEventEnded, 0);
    }

    private void StartLevel(int number, params string[] remote)
    {
        // Each override becomes a flag and value pair, so two of them give four arguments:
        // --remote, first, --remote, second.
        var args = remote.SelectMany(r => new[] { "--remote", r }).ToArray();
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(args));
        // Raised before the service is handed to Start, so initialisation is already announced
        // when the game receives it.
        service.RaiseInitFinished();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = number, SkipTutorials = true, RemoteConfig = service });
        // The manager may not exist during the first frames; comparing with true counts null as
        // not ready. A level that never becomes playable fails here, not at some later tap.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        host.Advance(0.5f);
    }

    private void OpenAt(string target)
    {
        var run = OpenTargets.Start(OpenTargets.Find(target));
        // The target is reached over many frames, so the host is stepped until the run reports it.
        // The frame limit turns a screen that never opens into a failure here.
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 6_000));
    }

    [Fact]
    public void LeavingALevelCostsOneLifeAndCountsAsALossForTheStreak()
    {
        StreakOfFive();
        StartLevel(3, "WinStreakConfig.hasWinStreak=true", "WinStreakConfig.firstLevel=1");

        CanvasController.instance!.OnClickHomeButton();
        host.Advance(0.5f);
        // Either popup may ask the question, and the exit button must be taken from the view that
        // belongs to the open one. The answer is recorded now because the tap moves on to another
        // screen; if neither popup is open, the first assertion fails.
        var asked = HeartPopup.Instance!.IsOpen || OutOfLivesPopup.Instance!.IsOpen;
        var view = HeartPopup.Instance!.IsOpen ? HeartSystemController.Instance!.gameView : HeartSystemController.Instance!.outOfLivesView;
        host.Tap(view.exitButton.Button);
        host.Advance(1f);

        Assert.True(asked);
        // One life off the full five, and the streak back at its last checkpoint, 3.
        Assert.Equal(4, HeartSystemManager.Instance.HeartCount);
        Assert.Equal(3, WinStreakManager.instance.Progress.Level);
        Assert.Equal(Screen.HOME, ScreenManager.instance!.lastScreen);
    }

    [Fact]
    public void KeepingOnPlayingFromTheConfirmationCostsNothing()
    {
        StartLevel(3);

        CanvasController.instance!.OnClickHomeButton();
        host.Advance(0.5f);
        var view = HeartPopup.Instance!.IsOpen ? HeartSystemController.Instance!.gameView : HeartSystemController.Instance!.outOfLivesView;
        // Cancelling is the only difference from the leaving test, so this shows that neither the
        // home button nor the question itself spends a life.
        host.Tap(view.cancelButton.Button);
        host.Advance(0.5f);

        Assert.Equal(5, HeartSystemManager.Instance.HeartCount);
        Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
    }

    [Fact]
    public void GivingUpWithStreakProgressAsksAboutTheStreakBeforeAnyLifeIsSpent()
    {
        StreakOfFive();
        StartLevel(3, "WinStreakConfig.hasWinStreak=true", "WinStreakConfig.firstLevel=1");
        UIController.instance!.MovesCount = 0;
        // The move count is set directly, so the check is called by hand to make the game notice
        // that it is zero.
        UIController.instance.CheckMoveCount();
        Assert.True(host.StepUntil(() => OutOfMovesPopup.Instance is { IsOpen: true }, maxFrames: 600));

        UIController.instance.CheckHeartAndFail();
        host.Advance(0.5f);
        host.Tap(HeartSystemController.Instance!.gameView.exitButton.Button);
        host.Advance(0.5f);

        // The exit tap leads to the streak screen instead of home, and at this point both the
        // lives and the streak must still stand at 5.
        Assert.Equal(Screen.WIN_STREAK, ScreenManager.instance!.lastScreen);
        Assert.Equal(5, HeartSystemManager.Instance.HeartCount);
        Assert.Equal(5, WinStreakManager.instance.Progress.Level);
    }

    [Fact]
    public void WithNoLifeLeftTheStartButtonOpensTheLivesPopupAndARefillLetsTheLevelStart()
    {
        OpenAt("out-of-lives");
        // Read before the refill, because the later press of the start button does make GAME the
        // last screen.
        var started = ScreenManager.instance!.lastScreen == Screen.GAME;
        // Exactly the price of a refill: 200 coins become 0 and the lives go from 0 to 5.
        Prefs.SetFloat(CoinBalance.CurrencyKey, 200f);

        host.Tap(HeartSystemController.Instance!.homeView.regularButton.Button);
        host.Advance(0.5f);
        var afterRefill = (HeartSystemManager.Instance.HeartCount, CoinWallet.Balance);
        host.Tap(HeartSystemController.Instance.homeView.cancelButton.Button);
        host.Advance(0.5f);
        MainMenuManager.instance!.OnClickStartButton();
        host.Advance(0.5f);

        Assert.False(started);
        Assert.Equal((5, 0f), afterRefill);
        Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
    }

    [Fact]
    public void ARefillShortOfCoinsOpensTheShopAndChangesNothing()
    {
        OpenAt("out-of-lives");
        // One coin below the 200 that the refill costs, so this is the closest balance that must
        // be refused.
        Prefs.SetFloat(CoinBalance.CurrencyKey, 199f);

        host.Tap(HeartSystemController.Instance!.homeView.regularButton.Button);
        host.Advance(0.5f);

        Assert.Equal((0, 199f), (HeartSystemManager.Instance.HeartCount, CoinWallet.Balance));
        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
    }

    [Fact]
    public void TheWheelTurnsAndComesToRestOnTheDrawnSliceWhoseRewardIsPaidOnce()
    {
        OpenAt("spin");
        var spin = SpinController.Instance!;
        var before = spin.wheel.Angle;

        host.Tap(spin.dailySpinButton.Button);
        host.Advance(1f);
        // Taken one second into the spin: the flag alone would not show that the wheel moves, so
        // the angle is compared too.
        var turning = (spin.isSpinning, spin.wheel.Angle != before);
        Assert.True(host.StepUntil(() => !spin.isSpinning, maxFrames: 600));
        var won = spin.givenReward!;
        // Counted before collecting, so the payment can be measured. The second tap on the collect
        // button must not raise it again.
        var inventory = Amount(won);
        host.Tap(spin.collectButton.Button);
        host.Advance(0.5f);
        host.Tap(spin.collectButton.Button);

        Assert.Equal((true, true), turning);
        // The drawn section, the slice under the pointer and the reward handed over must all
        // agree; otherwise the player would see one prize and receive another.
        Assert.Equal(spin.SelectedSection, spin.PointerSlice);
        Assert.Equal(DailyLuckManager.Instance.currentDailyLuck.Rewards[spin.SelectedSection], won);
        Assert.Equal(inventory + won.Amount, Amount(won));
        Assert.Equal(DailyLuckManager.Instance.currentDailyLuck.DailyCount - 1, DailyLuckManager.Instance.RemainingDailyCount);
        Assert.True(spin.dailySpinAgainButton.Holder.ActiveSelf);
    }

    [Fact]
    public void SkippingStopsTheWheelAndPaysTheSliceAtThePointer()
    {
        OpenAt("spin");
        var spin = SpinController.Instance!;

        host.Tap(spin.dailySpinButton.Button);
        // Short enough that the wheel is still turning when the skip button is tapped.
        host.Advance(0.7f);
        host.Tap(spin.dailySpinSkipButton.Button);
        var angle = spin.wheel.Angle;
        host.Advance(1f);

        Assert.False(spin.isSpinning);
        Assert.Equal(angle, spin.wheel.Angle);
        // The expected reward is worked out from the resting angle and the number of slices, not
        // from the section drawn beforehand, since a skip pays what the pointer shows.
        Assert.Equal(DailyLuckManager.Instance.currentDailyLuck.Rewards[WheelGeometry.SliceAt(DailyLuckManager.Instance.currentDailyLuck.Rewards.Count, angle)], spin.givenReward);
    }

    [Fact]
    public void TheHalfWayChestOpensOnceByATapAndTheFullOneStaysShutUntilEveryQuestIsDone()
    {
        OpenAt("quests");
        var screen = QuestController.Instance!;
        var coins = CoinWallet.Balance;
        // Only gold rewards count here, because the test measures the payment by the coin balance.
        var half = LiveEventContent.Current.WeeklyQuests.weeklyQuestsCollection[0].HalfCompleteRewards.OfType<GoldReward>().Sum(r => r.Amount);

        host.Tap(screen.firstChest.Button);
        host.Advance(0.5f);
        // A second tap on the opened chest and a tap on the full one must both pay nothing, so the
        // balance rises by the half-way gold once.
        host.Tap(screen.firstChest.Button);
        host.Tap(screen.secondChest.Button);
        host.Advance(0.5f);

        Assert.Equal(coins + half, CoinWallet.Balance);
        Assert.Equal(("\u2713", string.Empty), (screen.firstChestLabel.Text, screen.secondChestLabel.Text));
    }

    [Theory]
    [InlineData(25, RewardFlight.MaxIcons)]
    [InlineData(3, 3)]
    public void GivenCoinsFlyToTheBalanceOneIconAfterAnotherAndAllLand(int coins, int icons)
    {
        OpenAt("home");
        var flight = RewardFlight.Instance!;
        var landed = new List<float>();
        // Subscribed before the reward is given, so no landing is missed.
        flight.Landed += _ => landed.Add((float)host.Services.Clock.UnscaledTime);

        RewardController.instance.GiveReward([new GoldReward(coins)], "Test");
        // Read before any frame passes, while every icon is still in flight: 25 coins are capped
        // at MaxIcons, 3 coins give 3 icons.
        var inTheAir = flight.Flying;
        host.Advance(3f);

        Assert.Equal(icons, inTheAir);
        Assert.Equal(icons, landed.Count);
        Assert.Equal(0, flight.Flying);
        // The landing times equal their sorted copy, so no icon is reported earlier than the one
        // before it.
        Assert.Equal(landed.Order(), landed);
        Assert.NotEqual(new System.Numerics.Vector2(360f, 1180f), flight.CounterOf(RewardType.GOLD));
    }

    [Fact]
    public void AReachedCheckpointIsClaimedOnceFromItsButtonAndTheHandOutWaitsForItsTap()
    {
        OpenAt("streak-end");
        var panel = WinStreakPanelController.Instance!;
        var coins = CoinWallet.Balance;
        // Summed before the tap, because collecting empties the list of unclaimed rewards.
        var owed = WinStreakManager.instance.Progress.UnclaimedRewards().OfType<GoldReward>().Sum(r => r.Amount);
        var waiting = (panel.popup.IsOpen, panel.rewardPanel.ActiveSelf, CoinWallet.Balance);

        host.Tap(panel.tapToCollect.Button);
        host.Advance(0.5f);
        // Claiming by button after the hand-out must add nothing, so the balance grows by the owed
        // gold exactly once.
        panel.OnClickClaimButton(0);
        panel.OnClickClaimButton(1);

        Assert.Equal((true, true, coins), waiting);
        Assert.Equal(coins + owed, CoinWallet.Balance);
        Assert.Equal(0, WinStreakManager.instance.Progress.UnclaimedRewardCount);
        Assert.True(panel.IsRewardPanelClosed);
    }

    /// <summary>
    /// Gold is held in the wallet and other rewards among the boosters; one number for both lets
    /// the wheel test work with whichever reward is drawn.
    /// </summary>
    private static float Amount(RewardBase reward) =>
        reward.RewardType == RewardType.GOLD ? CoinWallet.Balance : RewardController.Boosters.Count(reward.RewardType);
}
