namespace Fernhollow.Game.Progression.Leagues;

/// <summary>What a season's rank does to the player's tier.</summary>
public enum LeagueOutcome
{
    /// <summary>Up one tier.</summary>
    Promoted,

    /// <summary>Same tier.</summary>
    Stayed,

    /// <summary>Down one tier.</summary>
    Demoted,
}
