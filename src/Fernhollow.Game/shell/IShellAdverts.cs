namespace Fernhollow.Game.Shell;

/// <summary>What the screens ask of the advert bridge.</summary>
public interface IShellAdverts
{
    /// <summary>Shows the interstitial for <paramref name="placement"/> when one is due; <paramref name="closed"/> runs once it has closed or when none is shown.</summary>
    void ShowInterstitial(string placement, Action closed);

    /// <summary>Shows the rewarded advert for <paramref name="placement"/>; <paramref name="finished"/> gets true only when it was watched to the end.</summary>
    void ShowRewarded(string placement, Action<bool> finished);

    /// <summary>True when a rewarded advert can be shown now.</summary>
    bool IsRewardedAvailable { get; }

    /// <summary>Notes that the rewarded button for <paramref name="placement"/> was shown.</summary>
    void RewardedButtonShown(string placement);

    /// <summary>Shows or hides the banner.</summary>
    void SetBanner(bool visible);
}
