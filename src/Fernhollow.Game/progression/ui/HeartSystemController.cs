using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// The lives on screen: the home popup with its countdown and refills, the in-level confirmation that leaving costs a
/// life, its out-of-moves variant that offers the continue, and the lives pill on the home screen.
/// </summary>
public sealed partial class HeartSystemController : Component
{
    /// <summary>Texts of the popups.</summary>
    public const string FullText = "Your lives are full!!!";

    /// <summary>Shown over the countdown.</summary>
    public const string NextLifeText = "Next Life in:";

    private static readonly PerGameSlot<HeartSystemController> Instances = new();

    /// <summary>The home lives popup.</summary>
    public LivesView homeView = null!;

    /// <summary>The in-level lives popup.</summary>
    public LivesView gameView = null!;

    /// <summary>The in-level popup of the new visual style.</summary>
    public LivesView outOfLivesView = null!;

    /// <summary>The lives pill on the home screen, when there is one.</summary>
    public HomeLivesButton? homeButton;

    /// <summary>True while the home popup shows its countdown.</summary>
    public bool showableTimer;

    /// <summary>The in-level popup was opened from a running level, not from the out-of-moves offer.</summary>
    public bool isFromGame;

    /// <summary>The lives screens of the game on this thread, or null when the scene has none.</summary>
    public static HeartSystemController? Instance => Instances.Get();

    private static HeartSystemManager Lives => HeartSystemManager.Instance;

    private static int RefillCoinAmount => ProgressionParameters.Current.heartParameters.refillCoinAmount;

    /// <summary>Opens the home lives popup (the heart entry of the home screen).</summary>
    public void OnClickHeartButton() => ScreenManager.instance?.ChangeScreen(Screen.HOME_HEART);

    /// <summary>Closes the home lives popup.</summary>
    public void OnClickHomeCancelButton() => ScreenManager.instance?.ChangeScreen(Screen.HOME);

    /// <summary>
    /// Refills the missing lives for coins, or opens the shop when the balance is short (changing nothing).
    /// </summary>
    public void OnClickRefillButton()
    {
        var missing = Lives.MaxHeartCount - Lives.HeartCount;
        if (missing <= 0)
            return;
        var cost = RefillCoinAmount * missing;
        if (CoinWallet.Add(0) < cost)
        {
            ScreenManager.instance?.ChangeScreen(Screen.SHOP);
            return;
        }

        Refill(missing);
        var balance = CoinWallet.Add(-cost);
        if (GameDataManager.instance is { } data)
            data.SoftCurrencyUsed += cost;
        ShellHooks.Analytics?.CoinsSpent(cost, balance, "Heart");
    }

    /// <summary>Refills one life for a rewarded advert watched to the end.</summary>
    public void OnClickRewardedButton() =>
        ShellHooks.Adverts?.ShowRewarded("RefillHeart", watched =>
        {
            if (watched)
                Refill(1);
        });

    /// <summary>Adds <paramref name="quantity"/> lives and refreshes every display.</summary>
    public void Refill(int quantity)
    {
        Lives.Refill(quantity);
        Refresh();
    }

    /// <summary>
    /// The popup's red button: in a running level it leaves, which costs a life and counts as a loss for the streak;
    /// from the out-of-moves offer it gives up.
    /// </summary>
    public void OnClickExitButton()
    {
        if (!isFromGame)
        {
            OnClickCancelButton();
            return;
        }

        StopHeartImageAnimation();
        Lives.SpendLife();
        WinStreakManager.instance.OnLevelAbandoned();
        ScreenManager.instance?.ChangeScreen(Screen.HOME);
    }

    /// <summary>
    /// The in-level popup's way back: to the level from the attention mode (nothing spent); from the out-of-moves
    /// offer it gives up, through the win-streak warning while streak progress is at stake.
    /// </summary>
    public void OnClickCancelButton()
    {
        StopHeartImageAnimation();
        if (isFromGame)
        {
            Time.TimeScale = 1f;
            ScreenManager.instance?.ChangeScreen(Screen.GAME);
            return;
        }

        if (WinStreakManager.instance.HasProgressAtStake)
        {
            ScreenManager.instance?.ChangeScreen(Screen.WIN_STREAK);
            return;
        }

        Lives.SpendLife();
        UIController.instance?.OpenFailPanel();
    }

    /// <summary>The in-level popup opened from a running level: leaving costs a life.</summary>
    public void SetAttentionPanelFeatures()
    {
        Time.TimeScale = 0f;
        ShellHooks.StopAllSounds();
        isFromGame = true;
        Lives.CheckHeart(false);
        foreach (var view in new[] { gameView, outOfLivesView })
        {
            view.EnsureBuilt();
            view.headerText.Text = "Attention!";
            view.contentText.Text = Lives.HasUnlimitedLives ? "Unlimited lives: leaving costs nothing." : "Leave the level? You will lose a life.";
            view.timerText.Visible = false;
            view.regularButton.Holder.SetActive(false);
            view.regularRVButton.Holder.SetActive(false);
            view.exitButton.Holder.SetActive(true);
            view.exitButton.Label.Text = "Leave";
            view.cancelButton.Holder.SetActive(true);
            view.cancelButton.Label.Text = "Keep playing";
        }

        SetHeartImages();
    }

    /// <summary>The in-level popup opened from the out-of-moves offer: five more moves, or give up and lose a life.</summary>
    public void SetFailPanelFeatures()
    {
        isFromGame = false;
        Lives.CheckHeart(false);
        var view = gameView;
        view.EnsureBuilt();
        view.headerText.Text = "Oops!..";
        view.contentText.Text = Lives.HasUnlimitedLives ? "Give up? Your lives are unlimited." : "Give up and lose a life?";
        view.timerText.Visible = false;
        view.regularButton.Holder.SetActive(true);
        view.regularButton.Label.Text = "+5 moves";
        var data = GameDataManager.instance;
        view.coinText.Text = (CanvasController.instance?.ContinueCost(data is null ? 0 : Math.Max(0, data.FailCount - 1)) ?? 0).ToString(CultureInfo.InvariantCulture) + " coins";
        view.regularRVButton.Holder.SetActive(false);
        view.exitButton.Holder.SetActive(true);
        view.exitButton.Label.Text = "Give up";
        view.cancelButton.Holder.SetActive(false);
        SetHeartImages();
    }

    /// <summary>Shows the in-level hearts, the last one fading.</summary>
    public void SetHeartImages()
    {
        gameView.EnsureBuilt();
        outOfLivesView.EnsureBuilt();
        gameView.hearts.Show(Lives.HeartCount, pulse: false);
        outOfLivesView.hearts.Show(Lives.HeartCount, pulse: false);
        gameView.countText.Text = outOfLivesView.countText.Text = Lives.HeartCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stops the in-level hearts' fade.</summary>
    public void StopHeartImageAnimation()
    {
        if (gameView.IsBuilt)
            gameView.hearts.Stop();
        if (outOfLivesView.IsBuilt)
            outOfLivesView.hearts.Stop();
    }
}
