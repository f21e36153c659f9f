namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The stored preferences of the leagues.</summary>
public static class LeagueKeys
{
    /// <summary>1 once the season timer has been started.</summary>
    public const string HasLeagueFirstReducedTime = "HasLeagueFirstReducedTime";

    /// <summary>Unix time (UTC seconds) at which the current season started.</summary>
    public const string FirstLeagueReducedTime = "FirstLeagueReducedTime";

    /// <summary>Unix time at which the game last went to the background.</summary>
    public const string LastLeagueReducedTime = "LastLeagueReducedTime";

    /// <summary>Present once a season result has been shown.</summary>
    public const string BronzeCompleted = "BronzeCompleted";

    /// <summary>Present once the league intro has been seen.</summary>
    public const string LeagueIntro = "LeagueIntro";

    /// <summary>The player's star total.</summary>
    public const string StarCount = "StarCount";

    /// <summary>The number of levels won.</summary>
    public const string CurrentLevel = "currentLevel";
}
