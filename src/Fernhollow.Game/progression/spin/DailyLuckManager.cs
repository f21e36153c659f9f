using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Spin;

/// <summary>
/// The day of the daily spin: which wheel is today's (one step further each new local day, however many passed), and
/// how many spins are left. A clock set back keeps the stored day; a damaged count is repaired from today's wheel.
/// </summary>
public sealed class DailyLuckManager
{
    /// <summary>Preference key of today's wheel.</summary>
    public const string dayIndexKey = "Daily_DayIndex";

    /// <summary>Preference key of the spins left today.</summary>
    public const string remainingDailyCountKey = "Daily_RemainDailyCount";

    /// <summary>Preference key of the stored day, as "yyyy-MM-dd" local date.</summary>
    public const string startDayKey = "Daily_StartOfDay";

    private const string DateFormat = "yyyy-MM-dd";
    private static readonly PerGameSlot<DailyLuckManager> Instances = new();

    private readonly DailyLuckCollection collection;

    private DailyLuckManager(DailyLuckCollection collection) => this.collection = collection;

    /// <summary>The daily spin of the game on this thread, started on first use.</summary>
    public static DailyLuckManager Instance => Instances.GetOrCreate(() =>
    {
        var manager = new DailyLuckManager(LiveEventContent.Current.DailySpin);
        manager.Start();
        return manager;
    });

    /// <summary>True when the feature is switched on.</summary>
    public static bool IsOn => ProgressionParameters.Current.dailyRewardParameters.hasDailyReward;

    /// <summary>The feel of a spin.</summary>
    public DailyLuckCollection Collection => collection;

    /// <summary>The stored day (local date).</summary>
    public DateTime startOfDay { get; private set; }

    /// <summary>Index of today's wheel.</summary>
    public int DayIndex { get; private set; }

    /// <summary>Today's wheel.</summary>
    public DaiyLuck currentDailyLuck => collection.Wheels[DayIndex];

    /// <summary>The day changed in this run and the spin panel has not been seen yet.</summary>
    public bool isNewDay { get; set; }

    /// <summary>Spins left today, 0..today's count; a missing or damaged value becomes today's full count.</summary>
    public int RemainingDailyCount
    {
        get
        {
            var max = currentDailyLuck.DailyCount;
            return (int)StoredNumbers.ReadInt(remainingDailyCountKey, max, 0, max);
        }
        set => Prefs.SetInt(remainingDailyCountKey, Math.Clamp(value, 0, currentDailyLuck.DailyCount));
    }

    /// <summary>Spins used today.</summary>
    public int UsedToday => currentDailyLuck.DailyCount - RemainingDailyCount;

    /// <summary>Reads the stored day and turns to a new one when the local date has changed.</summary>
    public void Start()
    {
        DayIndex = (int)StoredNumbers.ReadInt(dayIndexKey, 0, 0, collection.Wheels.Count - 1);
        if (!Prefs.HasKey(dayIndexKey))
            Prefs.SetInt(dayIndexKey, 0);
        var stored = StoredDay();
        // The very first start is not a change of day: the wheel waits for its entry until a day has turned.
        if (stored is null)
        {
            startOfDay = RealTime.LocalToday;
            Prefs.SetString(startDayKey, startOfDay.ToString(DateFormat, CultureInfo.InvariantCulture));
            RemainingDailyCount = currentDailyLuck.DailyCount;
        }
        else
        {
            startOfDay = stored.Value;
        }

        if (!Prefs.HasKey(remainingDailyCountKey))
            RemainingDailyCount = currentDailyLuck.DailyCount;
        CheckNewDay();
        Prefs.Save();
    }

    /// <summary>Turns to today when the stored day is earlier: the next wheel and its full count of spins.</summary>
    public void CheckNewDay()
    {
        var today = RealTime.LocalToday;
        if (today <= startOfDay)
            return;
        startOfDay = today;
        Prefs.SetString(startDayKey, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        DayIndex = (DayIndex + 1) % collection.Wheels.Count;
        Prefs.SetInt(dayIndexKey, DayIndex);
        RemainingDailyCount = currentDailyLuck.DailyCount;
        Prefs.DeleteKey(DailySpin.PendingKey);
        isNewDay = true;
    }

    /// <summary>Time until the next local midnight.</summary>
    public TimeSpan GetRemainingTimeSpan()
    {
        var left = RealTime.StartOfLocalDayUtc(RealTime.LocalToday.AddDays(1)) - RealTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The time-left text, hours and minutes ("5h32m").</summary>
    public string GetRemainingTime()
    {
        var left = GetRemainingTimeSpan();
        return string.Format(CultureInfo.InvariantCulture, "{0}h{1}m", (int)left.TotalHours, left.Minutes);
    }

    private DateTime? StoredDay()
    {
        if (!Prefs.HasKey(startDayKey))
            return null;
        var text = Prefs.GetString(startDayKey);
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return day;
        Log.Warning($"Stored value \"{startDayKey}\" is not a date (\"{text}\"); today starts afresh.");
        return null;
    }
}
