namespace Fernhollow.Game.Simulation;

/// <summary>When a simulated user fires a booster.</summary>
public enum BoosterUse
{
    /// <summary>Never: every turn is a throw.</summary>
    Never,

    /// <summary>When the column destroyer (or the rocket) thrown down one row would complete a goal.</summary>
    NearGoal,
}
