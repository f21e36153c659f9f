namespace Fernhollow.Game.Simulation.Certification;

/// <summary>The win-rate band one level must fall in when the bots play it.</summary>
public sealed class LevelBand
{
    /// <summary>Level number (1 = the first level).</summary>
    public int level;

    /// <summary>What the level is meant to be.</summary>
    public DifficultyKind kind;

    /// <summary>Lowest acceptable bot win rate, in percent.</summary>
    public double minWinRate;

    /// <summary>Highest acceptable bot win rate, in percent.</summary>
    public double maxWinRate;

    /// <summary>The win rate the level is tuned toward: the middle of its band.</summary>
    public double TargetWinRate => (minWinRate + maxWinRate) / 2;

    /// <summary>True when <paramref name="winRate"/> (percent) lies inside the band.</summary>
    public bool Contains(double winRate) => winRate >= minWinRate && winRate <= maxWinRate;

    /// <summary>The band as "min–max %".</summary>
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{minWinRate:0}–{maxWinRate:0} %");
}
