namespace Fernhollow.Game.Progression.Screens;

/// <summary>The panels of the league screen.</summary>
public enum LeagueScreenTypes
{
    /// <summary>The first-visit explanation.</summary>
    IntroScreen = 0,

    /// <summary>The season's result.</summary>
    RewardIntroScreen = 1,

    /// <summary>The rewards of the result.</summary>
    RewardScreen = 2,

    /// <summary>The leaderboard with the trophy strip and the global ranking tab.</summary>
    LeaderboardScreen = 3,
}
