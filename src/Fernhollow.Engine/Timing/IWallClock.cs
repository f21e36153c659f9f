namespace Fernhollow.Engine.Timing;

/// <summary>The calendar clock, injected so timers (lives, seasons, daily rolls) can be tested at any moment.</summary>
public interface IWallClock
{
    /// <summary>The current moment in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The player's time zone, in which days and weeks turn over; UTC unless the clock says otherwise.</summary>
    TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
}
