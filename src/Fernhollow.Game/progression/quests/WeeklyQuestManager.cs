using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Quests;

/// <summary>
/// The week's quests: which authored set is played (one step further each new local calendar week), the progress the
/// game reports, and the two chests, each given at most once per week. Progress is kept in the player's profile; a
/// chest's rewards and the mark that it was given are stored in one write, so a kill never pays it twice or loses it.
/// </summary>
public sealed class WeeklyQuestManager : IQuestReporter
{
    /// <summary>Where chest rewards are reported as coming from.</summary>
    public const string Placement = "WeeklyQuest";

    /// <summary>Preference key of this week's set.</summary>
    public const string WeekIndexKey = "WeekIndex";

    /// <summary>Preference key of this week's Monday, as "yyyy-MM-dd" local date.</summary>
    public const string StartOfWeekKey = "StartOfWeek";

    private const string DateFormat = "yyyy-MM-dd";
    private static readonly PerGameSlot<WeeklyQuestManager> Instances = new();

    private readonly WeeklyQuestCollection collection;
    private readonly object questLock = new();
    private WeeklyData? week;

    private WeeklyQuestManager(WeeklyQuestCollection collection) => this.collection = collection;

    /// <summary>The weekly quests of the game on this thread, started on first use.</summary>
    public static WeeklyQuestManager Instance => Instances.GetOrCreate(() =>
    {
        var manager = new WeeklyQuestManager(LiveEventContent.Current.WeeklyQuests);
        manager.Start();
        return manager;
    });

    /// <summary>True when the feature is switched on.</summary>
    public static bool IsOn => ProgressionParameters.Current.weeklyQuestsParameters.hasWeeklyQuests;

    /// <summary>Raised after progress changed.</summary>
    public event Action? Changed;

    /// <summary>Monday (local date) of the week in play.</summary>
    public DateTime startOfWeek { get; private set; }

    /// <summary>Index of this week's set.</summary>
    public int WeekIndex { get; private set; }

    /// <summary>This week's set.</summary>
    public WeeklyQuests CurrentWeeklyQuest => collection.weeklyQuestsCollection[WeekIndex];

    /// <summary>This week's quests with their progress, in screen order.</summary>
    public List<QuestBase> Quests { get; } = [];

    /// <summary>Reads the stored week and opens a new one when the local calendar week has changed.</summary>
    public void Start()
    {
        WeekIndex = (int)StoredNumbers.ReadInt(WeekIndexKey, 0, 0, collection.weeklyQuestsCollection.Count - 1);
        if (!Prefs.HasKey(WeekIndexKey))
            Prefs.SetInt(WeekIndexKey, 0);
        CheckNewWeek();
    }

    /// <summary>
    /// Opens a new week when today's Monday is later than the stored one: however many weeks passed, the rotation moves
    /// one set on. A clock set back keeps the stored week as it is.
    /// </summary>
    public void CheckNewWeek()
    {
        var monday = RealTime.MondayOf(RealTime.LocalToday);
        var stored = StoredMonday();
        if (stored is null)
        {
            OpenWeek(monday);
            return;
        }

        if (monday > stored.Value)
        {
            WeekIndex = (WeekIndex + 1) % collection.weeklyQuestsCollection.Count;
            Prefs.SetInt(WeekIndexKey, WeekIndex);
            OpenWeek(monday);
            return;
        }

        startOfWeek = stored.Value;
        LoadWeek();
    }

    /// <inheritdoc />
    public void UpdateQuestProgress(string questName, int progress) =>
        Update(Quests.FirstOrDefault(q => q.QuestName == questName), progress);

    /// <inheritdoc />
    public void UpdateQuestProgress(ItemType itemType, int progress)
    {
        lock (questLock)
            Update(Quests.OfType<ItemQuest>().FirstOrDefault(q => q.itemType == itemType), progress);
    }

    /// <summary>The debug page's switch of quest <paramref name="questID"/>: completes it, or sets it back to no progress.</summary>
    public void ProgressQuestProgressInVSDebugger(int questID, bool isComplete)
    {
        if (questID < 0 || questID >= Quests.Count || week is null)
            return;
        var quest = Quests[questID];
        quest.currentValue = isComplete ? quest.targetValue : 0;
        quest.IsCompleted = isComplete;
        Save();
        Changed?.Invoke();
    }

    /// <summary>The completed quests not announced yet, now marked announced.</summary>
    public IReadOnlyList<QuestBase> GetCompletedQuests()
    {
        // PERF: asked after every turn; a turn that completes nothing makes nothing.
        List<QuestBase>? fresh = null;
        foreach (var quest in Quests)
        {
            if (quest.IsCompleted && !quest.HasCompletedBefore)
                (fresh ??= []).Add(quest);
        }

        if (fresh is null)
            return [];
        foreach (var quest in fresh)
            quest.HasCompletedBefore = true;
        Save();
        return fresh;
    }

    /// <summary>Quests completed this week.</summary>
    public int CompletedCount => Quests.Count(q => q.IsCompleted);

    /// <summary>The half chest was given.</summary>
    public bool IsHalfRewardGiven() => week is { halfRewardGiven: true } || RewardController.WasGiven(ChestId("half"));

    /// <summary>The full chest was given.</summary>
    public bool IsFullRewardGiven() => week is { fullRewardGiven: true } || RewardController.WasGiven(ChestId("full"));

    /// <summary>The half chest can be opened: half of the quests (rounded down) are done and it was not given.</summary>
    public bool HasHalfCompleteRewards() => Quests.Count > 0 && CompletedCount >= Quests.Count / 2 && !IsHalfRewardGiven();

    /// <summary>The full chest can be opened: every quest is done and it was not given.</summary>
    public bool HasFullCompleteRewards() => Quests.Count > 0 && CompletedCount == Quests.Count && !IsFullRewardGiven();

    /// <summary>Opens the half chest when it can be opened; true when its rewards were given now.</summary>
    public bool GiveHalfRewards() => HasHalfCompleteRewards() && GiveChest("half", CurrentWeeklyQuest.HalfCompleteRewards, w => w.halfRewardGiven = true);

    /// <summary>Opens the full chest when it can be opened; true when its rewards were given now.</summary>
    public bool GiveFullRewards() => HasFullCompleteRewards() && GiveChest("full", CurrentWeeklyQuest.FullCompleteRewards, w => w.fullRewardGiven = true);

    /// <summary>Percent of the week's quests done, 0..100.</summary>
    public float GetTotalCompletionRate() => Quests.Count == 0 ? 0f : Math.Clamp(CompletedCount * 100f / Quests.Count, 0f, 100f);

    /// <summary>Time until next Monday's local midnight.</summary>
    public TimeSpan TimeLeft()
    {
        var next = RealTime.StartOfLocalDayUtc(startOfWeek.AddDays(7));
        var left = next - RealTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The time-left text: whole days and hours ("6d 14h").</summary>
    public string TimeLeftText()
    {
        var left = TimeLeft();
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours);
    }

    private static UserProfile Profile => UserManager.Instance.currentUserProfile;

    private string ChestId(string which) => $"WeeklyChest_{startOfWeek.ToString(DateFormat, CultureInfo.InvariantCulture)}_{which}";

    private bool GiveChest(string which, List<RewardBase> rewards, Action<WeeklyData> mark)
    {
        var given = RewardController.instance.GiveOnce(ChestId(which), rewards, Placement);
        if (week is not null)
            mark(week);
        Save();
        Changed?.Invoke();
        return given;
    }

    private DateTime? StoredMonday()
    {
        if (!Prefs.HasKey(StartOfWeekKey))
            return null;
        var text = Prefs.GetString(StartOfWeekKey);
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) && date.DayOfWeek == DayOfWeek.Monday)
            return date;
        Log.Warning($"Stored value \"{StartOfWeekKey}\" is not a Monday (\"{text}\"); this week starts afresh.");
        return null;
    }

    private void OpenWeek(DateTime monday)
    {
        startOfWeek = monday;
        Prefs.SetString(StartOfWeekKey, monday.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.Save();
        LoadWeek();
    }

    private void LoadWeek()
    {
        Quests.Clear();
        Quests.AddRange(CurrentWeeklyQuest.Quests.Select(q => q.Fresh()));
        var profile = Profile;
        week = profile.GetWeeklyData(startOfWeek);
        if (week is null || week.WeekIndex != WeekIndex)
        {
            week = new WeeklyData(startOfWeek) { WeekIndex = WeekIndex };
            profile.WeeklyDataList.RemoveAll(w => w.WeekStartDate == startOfWeek);
            profile.AddWeeklyData(week);
        }

        foreach (var quest in Quests)
        {
            var stored = week.Quests.Find(p => p.QuestName == quest.QuestName);
            if (stored is null)
                continue;
            quest.currentValue = Math.Max(0, stored.currentValue);
            quest.IsCompleted = stored.IsCompleted || quest.currentValue >= quest.targetValue;
            quest.HasCompletedBefore = stored.HasCompletedBefore;
        }

        Save();
    }

    private void Update(QuestBase? quest, int progress)
    {
        if (quest is null || week is null)
            return;
        quest.UpdateProgress(progress);
        Save();
        Changed?.Invoke();
    }

    private void Save()
    {
        if (week is null)
            return;
        week.Quests = Quests.Select(q => new QuestProgress { QuestName = q.QuestName, currentValue = q.currentValue, IsCompleted = q.IsCompleted, HasCompletedBefore = q.HasCompletedBefore }).ToList();
        UserManager.Instance.SaveUserProfile();
    }
}
