using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// The weekly quests on screen: the quests screen with the week's bar and its two chests (opened by a tap when they
/// can be, each paid once), the home entry's badge, and the notice that slides into a level when a quest is done.
/// </summary>
public sealed partial class QuestController : Component
{
    private const int MaxRows = 6;
    private static readonly PerGameSlot<QuestController> Instances = new();
    private readonly List<QuestItems> quests = [];
    private bool noticeShowing;
    private DeferredBuild? body;

    /// <summary>The popup.</summary>
    public WeeklyQuestsPopup popup = null!;

    /// <summary>"6d 14h left".</summary>
    public UiText weeklyTimeText = null!;

    /// <summary>The week's bar.</summary>
    public UiImage weeklySlider = null!;

    /// <summary>The half-way chest.</summary>
    public HudButton firstChest = null!;

    /// <summary>The full chest.</summary>
    public HudButton secondChest = null!;

    /// <summary>The half-way chest's label.</summary>
    public UiText firstChestLabel = null!;

    /// <summary>The full chest's label.</summary>
    public UiText secondChestLabel = null!;

    /// <summary>Where opened chests show their rewards.</summary>
    public Transform rewardParent = null!;

    /// <summary>The notice in a level.</summary>
    public GameObject questGamePanel = null!;

    /// <summary>The notice's text.</summary>
    public UiText questGameText = null!;

    /// <summary>The home entry's badge.</summary>
    public UiText? weeklyNotification;

    /// <summary>The chests' reward tiles.</summary>
    public RewardTiles tiles = new();

    /// <summary>The quests screens of the game on this thread, or null when the scene has none.</summary>
    public static QuestController? Instance => Instances.Get();

    private static WeeklyQuestManager Manager => WeeklyQuestManager.Instance;

    /// <summary>Opens the quests screen (the home entry).</summary>
    public void OnClickWeeklyQuestsButton()
    {
        Refresh();
        popup.Show();
    }

    /// <summary>Repaints the time, the bar, the rows and the chests.</summary>
    public void Refresh()
    {
        body?.EnsureBuilt();
        weeklyTimeText.Text = Manager.TimeLeftText() + " left";
        weeklySlider.FillAmount = Manager.GetTotalCompletionRate() / 100f;
        for (var i = 0; i < quests.Count; i++)
        {
            if (i < Manager.Quests.Count)
                quests[i].UpdateValues(Manager.Quests[i]);
            else
                quests[i].Hide();
        }

        RefreshGiftChests();
        CheckWeeklyNotification();
    }

    /// <summary>Opens the half-way chest when it can be opened.</summary>
    public void OnClickedFirstChestIcon() => OpenChest(Manager.CurrentWeeklyQuest.HalfCompleteRewards, Manager.GiveHalfRewards);

    /// <summary>Opens the full chest when it can be opened.</summary>
    public void OnClickedSecondChestIcon() => OpenChest(Manager.CurrentWeeklyQuest.FullCompleteRewards, Manager.GiveFullRewards);

    /// <summary>Shows the home badge while a chest can be opened.</summary>
    public void CheckWeeklyNotification()
    {
        if (weeklyNotification is not null)
            HomeEventButtons.SetBadge(weeklyNotification, Manager.HasHalfCompleteRewards() || Manager.HasFullCompleteRewards() ? -1 : 0);
    }

    /// <summary>Announces each quest completed since the last notice; only the first shows when several come at once.</summary>
    public void AnnounceCompletedQuests()
    {
        var done = Manager.GetCompletedQuests();
        if (done.Count > 0)
            StartQuestGamePanelAnimation(0.3f, done[0].QuestFinalDescription);
    }

    /// <summary>Slides the notice in with <paramref name="description"/>, holds it a second and slides it out; nothing while one shows.</summary>
    public void StartQuestGamePanelAnimation(float duration, string description)
    {
        if (noticeShowing || !WeeklyQuestManager.IsOn)
            return;
        StartRoutine(Notice(duration, description), "quest notice");
    }

    private IEnumerator Notice(float duration, string description)
    {
        noticeShowing = true;
        questGameText.Text = description;
        questGamePanel.SetActive(true);
        var rect = questGamePanel.GetComponent<UiRect>()!;
        rect.AnchoredPosition = new Vector2(0f, 120f);
        yield return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(0f, -230f), duration).SetEase(Ease.OutCubic).SetUnscaledTime().WaitForCompletion();
        yield return Wait.RealSeconds(1.4f);
        yield return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(0f, 120f), duration).SetEase(Ease.InCubic).SetUnscaledTime().WaitForCompletion();
        questGamePanel.SetActive(false);
        noticeShowing = false;
    }

    private void OpenChest(List<Rewards.RewardBase> rewards, Func<bool> give)
    {
        RewardFlight.FlyFrom(rewardParent);
        if (!give())
            return;
        ShellHooks.PlayCoinFlight();
        tiles.Clear(rewardParent);
        tiles.ShowRewards(rewards, rewardParent, 0.9f, hasOnlyScaleUp: false);
        Refresh();
    }

    private void RefreshGiftChests()
    {
        Chest(firstChest, firstChestLabel, Manager.HasHalfCompleteRewards(), Manager.IsHalfRewardGiven());
        Chest(secondChest, secondChestLabel, Manager.HasFullCompleteRewards(), Manager.IsFullRewardGiven());
    }

    private static void Chest(HudButton chest, UiText label, bool ready, bool given)
    {
        EngineServices.Current.Tweens.Kill(label.Transform);
        label.Transform.LocalScale = Vector3.One;
        label.Text = given ? "\u2713" : ready ? "Open!" : string.Empty;
        chest.Button.Interactable = ready;
        chest.Label.Color = given ? HudPalette.Check : Color.White;
        if (ready)
            label.Transform.ScaleTo(1.2f, 0.3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }
}
