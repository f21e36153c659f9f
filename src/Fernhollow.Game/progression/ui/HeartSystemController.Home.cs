using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

public sealed partial class HeartSystemController
{
    /// <summary>Builds the three hidden lives popups under <paramref name="canvas"/> and the pill on <paramref name="home"/>.</summary>
    internal static HeartSystemController Build(Transform canvas, Transform? home)
    {
        var controller = new GameObject(nameof(HeartSystemController), canvas).AddComponent<HeartSystemController>();
        controller.gameView = LivesView.Build<HeartPopup>("Heart Popup", canvas, "Attention!", controller.WireInLevel);
        controller.outOfLivesView = LivesView.Build<OutOfLivesPopup>("Out Of Lives Popup", canvas, "Attention!", controller.WireInLevel);
        controller.homeView = LivesView.Build<HomeHeartPopup>("Home Heart Popup", canvas, "Lives", controller.WireHome);
        controller.homeView.popup.EscapeAction = controller.OnClickHomeCancelButton;
        if (home is not null)
        {
            controller.homeButton = HomeLivesButton.Build(home);
            controller.homeButton.button.OnClick += controller.OnClickHeartButton;

            // With lives switched off nothing is ever spent, so there is nothing to show.
            controller.homeButton.GameObject.SetActive(HeartSystemManager.HasHeart);
        }

        return controller;
    }

    private void WireInLevel(LivesView view)
    {
        view.exitButton.Button.OnClick += OnClickExitButton;
        view.cancelButton.Button.OnClick += OnClickCancelButton;
        view.regularButton.Button.OnClick += () => CanvasController.instance?.OnClickContinueButton();
    }

    // The home popup has no way out of a level; its blue button closes it. It is painted as soon as it is built.
    private void WireHome(LivesView view)
    {
        view.regularButton.Button.OnClick += OnClickRefillButton;
        view.regularRVButton.Button.OnClick += OnClickRewardedButton;
        view.exitButton.Holder.SetActive(false);
        view.cancelButton.Label.Text = "Close";
        view.cancelButton.Holder.GetComponent<Engine.UI.UiRect>()!.AnchoredPosition = new Vector2(0f, 40f);
        view.cancelButton.Button.OnClick += OnClickHomeCancelButton;
        Refresh();
    }

    /// <summary>The home popup opens: elapsed time is credited and the countdown runs while it shows.</summary>
    public void OpenHome()
    {
        homeView.EnsureBuilt();
        showableTimer = true;
        Lives.CheckHeart(hasTimer: true);
        Refresh();
    }

    /// <summary>The home popup closes: the countdown stops and the lives are brought up to date.</summary>
    public void CloseHome()
    {
        showableTimer = false;
        if (homeView.IsBuilt)
            homeView.hearts.Stop();
        Lives.StopTimer();
        Lives.CheckHeart(false);
        Refresh();
    }

    /// <summary>Paints every lives display with the stored state (the home popup once it is built).</summary>
    public void Refresh()
    {
        var count = Lives.HeartCount;
        var full = count >= Lives.MaxHeartCount;
        var unlimited = Lives.HasUnlimitedLives;
        homeButton?.Show(count, full, unlimited, Lives);
        if (!homeView.IsBuilt)
            return;
        var view = homeView;
        view.countText.Text = count.ToString(CultureInfo.InvariantCulture);
        view.headerText.Text = count == 0 && !unlimited ? "Out of lives" : "Lives";
        view.hearts.Show(count, pulse: true);
        view.regularButton.Holder.SetActive(!full);
        view.regularRVButton.Holder.SetActive(!full && ProgressionParameters.Current.heartParameters.hasRewarded);
        view.regularButton.Label.Text = "Refill +" + (Lives.MaxHeartCount - count).ToString(CultureInfo.InvariantCulture);
        view.coinText.Text = (RefillCoinAmount * (Lives.MaxHeartCount - count)).ToString(CultureInfo.InvariantCulture) + " coins";
        view.contentText.Text = unlimited ? "Unlimited lives for:" : full ? FullText : NextLifeText;
        view.timerText.Visible = unlimited || !full;
        UpdateTimerUI();
    }

    /// <summary>Shows the countdown (or the unlimited lives left) while the home popup is open.</summary>
    public void UpdateTimerUI()
    {
        if (!homeView.IsBuilt)
            return;
        if (Lives.HasUnlimitedLives)
            homeView.timerText.Text = Streak.WinStreakTimeSystem.TimerText(Lives.UnlimitedSecondsLeft);
        else if (showableTimer)
            homeView.timerText.Text = HeartSystemManager.TimerText(Lives.CountdownTimer);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable() => HeartSystemEventManager.Subscribe(OnHeartChanged);

    /// <inheritdoc />
    protected override void OnDisable() => HeartSystemEventManager.Unsubscribe(OnHeartChanged);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    /// <inheritdoc />
    protected override void Update()
    {
        UpdateTimerUI();
        homeButton?.Tick(Lives);
    }

    private void OnHeartChanged(int count)
    {
        if (homeView.popup.IsOpen)
            Refresh();
        else
            homeButton?.Show(count, count >= Lives.MaxHeartCount, Lives.HasUnlimitedLives, Lives);
    }
}
