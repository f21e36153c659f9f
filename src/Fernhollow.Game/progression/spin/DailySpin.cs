using System.Globalization;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Spin;

/// <summary>
/// The rules of a day's spins: drawing the slice, using up a spin, and paying what it won exactly once, plain or
/// doubled. The won slice is stored the moment the spin ends, so a game closed before the reward is collected shows it
/// again on the next visit instead of losing it; paying it clears that record and sets its given-mark in one write.
/// </summary>
public sealed class DailySpin
{
    /// <summary>Preference key of the spin result not collected yet ("day|spin|slice").</summary>
    public const string PendingKey = "Daily_PendingReward";

    /// <summary>Where spin rewards are reported as coming from.</summary>
    public const string Placement = "DailyLuckSpin";

    private readonly DailyLuckManager day;
    private readonly IRandomSource random;

    /// <summary>Creates the rules over <paramref name="day"/>, drawing slices from <paramref name="random"/>.</summary>
    public DailySpin(DailyLuckManager day, IRandomSource random)
    {
        this.day = day;
        this.random = random;
    }

    /// <summary>Today's wheel.</summary>
    public DaiyLuck Wheel => day.currentDailyLuck;

    /// <summary>True when a spin is left today and no won slice waits to be collected.</summary>
    public bool CanSpin => day.RemainingDailyCount > 0 && Pending is null;

    /// <summary>True when the next spin is the day's free one; later ones cost a rewarded advert.</summary>
    public bool NextSpinIsFree => day.UsedToday == 0;

    /// <summary>The won slice waiting to be collected, or null.</summary>
    public int? Pending
    {
        get
        {
            var parts = Prefs.GetString(PendingKey).Split('|');
            if (parts.Length == 3 && parts[0] == DayText && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var slice) && slice < Wheel.Rewards.Count)
                return slice;
            return null;
        }
    }

    /// <summary>Draws the slice of a new spin (any slice of the wheel) and the angle the wheel comes to rest at.</summary>
    public (int Slice, float TargetAngle) Draw()
    {
        var n = Wheel.Rewards.Count;
        var slice = random.Range(0, n);
        var s = WheelGeometry.SliceAngle(n);

        // Resting well inside the slice, never on a border the eye would read as the neighbour.
        var offset = ((float)random.NextDouble() - 0.5f) * 0.8f * s;
        return (slice, WheelGeometry.TargetAngle(n, slice, offset));
    }

    /// <summary>A spin ended on <paramref name="slice"/>: one spin is used and the result waits to be collected.</summary>
    public void EndSpinning(int slice)
    {
        var spinNumber = day.UsedToday;
        day.RemainingDailyCount -= 1;
        Prefs.SetString(PendingKey, string.Create(CultureInfo.InvariantCulture, $"{DayText}|{spinNumber}|{slice}"));
        Prefs.Save();
    }

    /// <summary>
    /// Pays the waiting result, <paramref name="multiplier"/> times its amount, once; returns what was given, or null
    /// when nothing waited.
    /// </summary>
    public RewardBase? Collect(int multiplier)
    {
        var text = Prefs.GetString(PendingKey);
        if (Pending is not { } slice)
            return null;
        var reward = Wheel.Rewards[slice];
        var given = reward.WithAmount(reward.Amount * Math.Max(1, multiplier));
        Prefs.DeleteKey(PendingKey);
        RewardController.instance.GiveMarked("DailySpinGiven_" + text, [given], Placement);
        return given;
    }

    private string DayText => day.startOfDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
