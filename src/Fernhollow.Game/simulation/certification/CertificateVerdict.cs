namespace Fernhollow.Game.Simulation.Certification;

/// <summary>What the certification says of one level.</summary>
public enum CertificateVerdict
{
    /// <summary>The measured win rate lies in the level's band.</summary>
    Pass,

    /// <summary>The level is won more often than its band allows.</summary>
    TooEasy,

    /// <summary>The level is won less often than its band allows.</summary>
    TooHard,

    /// <summary>No attempt won the level.</summary>
    NeverWon,

    /// <summary>An attempt hung and was given up: a fault of the game, whatever the win rate.</summary>
    Stuck,
}
