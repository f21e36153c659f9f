namespace Fernhollow.Game.Simulation.Certification;

/// <summary>
/// The Wilson score interval of a win rate: unlike the plain normal interval it stays inside 0–100 % and keeps a
/// sensible width when a level is won almost always or almost never, which is exactly where tutorial and hard levels sit.
/// </summary>
public static class WinRateInterval
{
    /// <summary>The 95 % interval, in percent, of <paramref name="wins"/> out of <paramref name="attempts"/>.</summary>
    public static (double Low, double High) Of(int wins, int attempts, double z = 1.96)
    {
        if (attempts <= 0)
            return (0, 100);
        var n = (double)attempts;
        var p = wins / n;
        var z2 = z * z;
        var centre = (p + z2 / (2 * n)) / (1 + z2 / n);
        var half = z / (1 + z2 / n) * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n));
        return (Math.Max(0, centre - half) * 100, Math.Min(1, centre + half) * 100);
    }
}
