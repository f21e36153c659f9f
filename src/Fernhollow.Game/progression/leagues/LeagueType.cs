namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The six league tiers, lowest first.</summary>
public enum LeagueType
{
    /// <summary>The tier every new player starts in.</summary>
    BRONZE = 0,

    /// <summary>Second tier.</summary>
    SILVER = 1,

    /// <summary>Third tier.</summary>
    GOLD = 2,

    /// <summary>Fourth tier.</summary>
    PLATINUM = 3,

    /// <summary>Fifth tier.</summary>
    RUBY = 4,

    /// <summary>The top tier; its group is also the global ranking.</summary>
    LEGEND = 5,
}
