namespace Fernhollow.Game.Data.Parameters;

/// <summary>Level numbers (1-based) from which adverts, boosters and win options appear.</summary>
public sealed class SmootherStartParameters
{
    /// <summary>First level number with the banner advert; below it the center stack sits lower and boosters use the no-banner layout.</summary>
    public int showableBannerMinLevel;

    /// <summary>First level number with the booster panel.</summary>
    public int showableBoosterMinLevel;

    /// <summary>First level number offering the rewarded-video bonus on the win screen.</summary>
    public int showableRVWinOptionMinLevel;

    /// <summary>Show the booster tutorials.</summary>
    public bool hasTutorialForBoosters = true;
}
