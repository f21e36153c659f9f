namespace Fernhollow.Engine.Timing;

/// <summary>A calendar clock that only moves when told to: the headless default, so runs replay exactly.</summary>
public sealed class FixedWallClock : IWallClock
{
    /// <summary>Creates a clock standing at <paramref name="start"/>, in <paramref name="timeZone"/> (UTC when none is given).</summary>
    public FixedWallClock(DateTime start, TimeZoneInfo? timeZone = null)
    {
        UtcNow = DateTime.SpecifyKind(start, DateTimeKind.Utc);
        TimeZone = timeZone ?? TimeZoneInfo.Utc;
    }

    /// <inheritdoc />
    public DateTime UtcNow { get; private set; }

    /// <inheritdoc />
    public TimeZoneInfo TimeZone { get; set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;

    /// <summary>Sets the clock to <paramref name="utc"/>, forward or back, as a player changing the device clock would.</summary>
    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
