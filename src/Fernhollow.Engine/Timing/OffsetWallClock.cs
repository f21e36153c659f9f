namespace Fernhollow.Engine.Timing;

/// <summary>
/// Another clock moved by a fixed offset: the debug fast-forward that lets a person see lives refill or a week roll
/// over without waiting.
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly IWallClock inner;

    /// <summary>Creates a clock running <paramref name="offset"/> ahead of <paramref name="inner"/> (behind when negative).</summary>
    public OffsetWallClock(IWallClock inner, TimeSpan offset)
    {
        this.inner = inner;
        Offset = offset;
    }

    /// <summary>How far this clock runs ahead of the one it wraps.</summary>
    public TimeSpan Offset { get; set; }

    /// <inheritdoc />
    public DateTime UtcNow => inner.UtcNow + Offset;

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => inner.TimeZone;
}
