namespace Fernhollow.Game.Simulation.Certification;

/// <summary>The range of win rates each kind of level may be given a band in.</summary>
public static class KindLimits
{
    /// <summary>The lowest and highest win rate (percent) a band of <paramref name="kind"/> may reach.</summary>
    public static (double Low, double High) Of(DifficultyKind kind) => kind switch
    {
        DifficultyKind.Tutorial => (95, 100),
        DifficultyKind.Ordinary => (50, 90),
        DifficultyKind.Hard => (25, 50),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a difficulty kind"),
    };
}
