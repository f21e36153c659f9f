namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote level numbers from which adverts, boosters and win options appear.</summary>
public sealed class SmootherStartConfig
{
    /// <summary>First level number with the banner advert.</summary>
    public int showableBannerMinLevel = 5;

    /// <summary>First level number with the booster panel.</summary>
    public int showableBoosterMinLevel = 3;

    /// <summary>First level number offering the rewarded-video bonus on the win screen.</summary>
    public int showableRVWinOptionMinLevel = 5;

    /// <summary>Show the booster tutorials.</summary>
    public bool hasTutorialForBoosters;
}
