using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// The win streak on screen: the ladder popup with a claim button on every reached checkpoint, the hand-out of
/// rewards left unclaimed when a window closed (given only by the tap that collects them, together with their marks),
/// the warning before a level with streak progress is given up, and the entry on the home screen.
/// </summary>
public sealed partial class WinStreakPanelController : Component
{
    private static readonly PerGameSlot<WinStreakPanelController> Instances = new();
    private readonly List<CheckpointRow> rows = [];
    private DeferredBuild ladder = null!;
    private DeferredBuild warning = null!;

    /// <summary>The ladder popup.</summary>
    public WinStreakLadderPopup popup = null!;

    /// <summary>"Ends in 2d 5h" or "Next event in 20h 4m".</summary>
    public UiText timerText = null!;

    /// <summary>The player's place on the ladder ("5 wins in a row").</summary>
    public UiText levelText = null!;

    /// <summary>The fill of the ladder up to the player's place.</summary>
    public UiImage ladderFill = null!;

    /// <summary>The hand-out panel of rewards left unclaimed when a window closed.</summary>
    public GameObject rewardPanel = null!;

    /// <summary>Where the handed-out rewards show.</summary>
    public Transform rewardsLayout = null!;

    /// <summary>Collects the handed-out rewards.</summary>
    public HudButton tapToCollect = null!;

    /// <summary>The warning popup's texts and buttons.</summary>
    public UiText warningText = null!;

    /// <summary>Continue the level for coins.</summary>
    public HudButton regularButton = null!;

    /// <summary>The price on <see cref="regularButton"/>.</summary>
    public UiText coinText = null!;

    /// <summary>Give up: a life (with lives on) and the streak back to the last checkpoint.</summary>
    public HudButton cancelButton = null!;

    /// <summary>The home entry's badge.</summary>
    public UiText? homeBadge;

    /// <summary>The home entry's caption (the time left).</summary>
    public UiText? homeCaption;

    /// <summary>The tiles of the ladder and the hand-out.</summary>
    public RewardTiles tiles = new();

    /// <summary>The win-streak screens of the game on this thread, or null when the scene has none.</summary>
    public static WinStreakPanelController? Instance => Instances.Get();

    /// <summary>True once the player has collected the hand-out (or there was none).</summary>
    public bool IsRewardPanelClosed { get; private set; } = true;

    private static WinStreakManager Streak => WinStreakManager.instance;

    /// <summary>Opens the ladder (the home entry).</summary>
    public void OnClickWinStreakButton()
    {
        ladder.EnsureBuilt();
        rewardPanel.SetActive(false);
        UpdateVisuals();
        popup.Show();
    }

    /// <summary>Claims checkpoint <paramref name="index"/> from its button.</summary>
    public void OnClickClaimButton(int index)
    {
        RewardFlight.FlyFrom(rows[index].claimButton.Holder.Transform);
        Streak.Progress.Claim(index);
        UpdateVisuals();
    }

    /// <summary>
    /// On the home screen after a window closed with rewards unclaimed: shows them, to be given by the player's tap.
    /// Nothing is marked given until then, so a game closed before the tap hands them out again next time.
    /// </summary>
    public void CheckRewardPanel()
    {
        if (!WinStreakManager.HasWinStreak() || !Streak.Time.IsEventEnded || Streak.Progress.UnclaimedRewardCount == 0)
            return;
        IsRewardPanelClosed = false;
        ladder.EnsureBuilt();
        UpdateVisuals();
        tiles.Clear(rewardsLayout);
        tiles.ShowRewards(Streak.Progress.UnclaimedRewards(), rewardsLayout, 0.8f, hasOnlyScaleUp: true);
        rewardPanel.SetActive(true);
        popup.Show();
    }

    /// <summary>The hand-out's tap: every unclaimed checkpoint is given, each with its mark in the same write.</summary>
    public void OnClickTapToCollect()
    {
        RewardFlight.FlyFrom(rewardsLayout);
        Streak.Progress.ClaimAll();
        ShellHooks.PlayCoinFlight();
        rewardPanel.SetActive(false);
        IsRewardPanelClosed = true;
        UpdateVisuals();
        popup.Hide();
    }

    /// <summary>The warning's give-up: a life is spent (with lives on) and the level ends as lost, dropping the streak.</summary>
    public void OnClickCancelButton()
    {
        HeartSystemManager.Instance.SpendLife();
        UIController.instance?.OpenFailPanel();
    }

    /// <summary>Fills the warning popup before it shows.</summary>
    public void SetWarning()
    {
        warning.EnsureBuilt();
        var progress = Streak.Progress;
        var back = progress.CurrentCheckpointIndex < 0 ? 0 : progress.Checkpoints[progress.CurrentCheckpointIndex].CheckpointLevel;
        warningText.Text = string.Create(CultureInfo.InvariantCulture, $"You have won {progress.Level} in a row. Give up now and your streak drops back to {back}!");
        var data = Board.State.GameDataManager.instance;
        coinText.Text = (CanvasController.instance?.ContinueCost(data is null ? 0 : Math.Max(0, data.FailCount - 1)) ?? 0).ToString(CultureInfo.InvariantCulture) + " coins";
    }

    /// <summary>Paints the ladder (once it is built), the timer and the home entry.</summary>
    public void UpdateVisuals()
    {
        if (ladder.IsBuilt)
            PaintLadder();
        else
            RefreshTimer();
        if (homeBadge is not null)
            HomeEventButtons.SetBadge(homeBadge, Streak.Progress.UnclaimedRewardCount);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (popup.IsOpen || homeCaption is not null)
            RefreshTimer();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Streak.Progress.Changed -= UpdateVisuals;
        Instances.ClearIf(this);
    }

    private void PaintLadder()
    {
        var progress = Streak.Progress;
        var top = progress.Checkpoints[^1].CheckpointLevel;
        levelText.Text = string.Create(CultureInfo.InvariantCulture, $"{progress.Level} win{(progress.Level == 1 ? string.Empty : "s")} in a row");
        ladderFill.FillAmount = top == 0 ? 0f : Math.Clamp(progress.Level / (float)top, 0f, 1f);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Show(i <= progress.CurrentCheckpointIndex, progress.IsClaimed(i), progress.Level, Streak.Time.IsEventEnded);
        RefreshTimer();
    }

    private void RefreshTimer()
    {
        if (!ladder.IsBuilt && homeCaption is null)
            return;
        var left = WinStreakTimeSystem.TimerText(Streak.Time.Timer);
        if (ladder.IsBuilt)
            timerText.Text = Streak.Time.IsEventEnded ? "Next event in " + left : "Ends in " + left;
        if (homeCaption is not null)
            homeCaption.Text = Streak.Time.IsEventEnded ? "Soon" : left;
    }
}
