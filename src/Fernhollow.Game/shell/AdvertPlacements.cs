namespace Fernhollow.Game.Shell;

/// <summary>The advert placements the screens name.</summary>
public static class AdvertPlacements
{
    /// <summary>The interstitial after a win.</summary>
    public const string Win = "Win";

    /// <summary>The interstitial after a loss.</summary>
    public const string Fail = "Fail";

    /// <summary>The interstitial on the way home after giving up a level.</summary>
    public const string Home = "Home";

    /// <summary>The rewarded advert that doubles the win coins.</summary>
    public const string DoubleCoin = "DoubleCoin";
}
