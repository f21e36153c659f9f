using System.Globalization;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The remaining-time text live events share: "{m}m {s}s" below an hour, "{h}h {m}m" below a day, else "{d}d {h}h".</summary>
public static class RemainingTimeFormat
{
    /// <summary>The text for <paramref name="seconds"/> left (a negative span reads as none).</summary>
    public static string Format(long seconds)
    {
        var t = Math.Max(0L, seconds);
        if (t < 3600)
            return string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", t / 60, t % 60);
        if (t < 86400)
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", t / 3600, t % 3600 / 60);
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", t / 86400, t % 86400 / 3600);
    }
}
