using Fernhollow.Engine.Timing;

namespace Fernhollow.Desktop;

/// <summary>The machine's real calendar clock; only the host may read it.</summary>
internal sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
