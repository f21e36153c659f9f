namespace Fernhollow.Engine.Timing;

/// <summary>A calendar clock that only moves when told to: the headless default, so runs replay exactly.</summary>
public sealed class FixedWallClock : IWallClock
{
    /// <summary>Creates a clock standing at <paramref name="start"/>.</summary>
    public FixedWallClock(DateTime start) => UtcNow = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    /// <inheritdoc />
    public DateTime UtcNow { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}
