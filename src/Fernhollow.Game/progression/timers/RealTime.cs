using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Progression.Timers;

/// <summary>
/// Calendar time for the live features, always from the injected wall clock: Unix seconds for timers, and the
/// player's local date for the days and weeks that turn over at local midnight.
/// </summary>
public static class RealTime
{
    private static IWallClock Clock => EngineServices.Current.WallClock;

    /// <summary>The current moment in UTC.</summary>
    public static DateTime UtcNow => Clock.UtcNow;

    /// <summary>The current moment as whole Unix seconds.</summary>
    public static long UnixNow => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    /// <summary>The player's time zone.</summary>
    public static TimeZoneInfo Zone => Clock.TimeZone;

    /// <summary>The current local date and time.</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(Clock.UtcNow, Zone);

    /// <summary>Today's local date (midnight, no zone).</summary>
    public static DateTime LocalToday => LocalNow.Date;

    /// <summary>
    /// The UTC moment at which local <paramref name="date"/> begins. Where a daylight-saving change skips midnight
    /// the day begins at the first local time that exists.
    /// </summary>
    public static DateTime StartOfLocalDayUtc(DateTime date)
    {
        var local = DateTime.SpecifyKind(date.Date, DateTimeKind.Unspecified);
        var zone = Zone;
        var step = 0;
        while (zone.IsInvalidTime(local) && step++ < 24 * 4)
            local = local.AddMinutes(15);
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }

    /// <summary>The Monday of the local week holding <paramref name="date"/>.</summary>
    public static DateTime MondayOf(DateTime date) => date.Date.AddDays(-(((int)date.DayOfWeek + 6) % 7));
}
