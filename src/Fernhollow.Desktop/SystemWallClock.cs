using Fernhollow.Engine.Timing;

namespace Fernhollow.Desktop;

/// <summary>The machine's real calendar clock and time zone; only the host may read them.</summary>
internal sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
