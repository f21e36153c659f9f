using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>The screens' advert calls, answered by the advert manager.</summary>
public sealed class ShellAdverts : IShellAdverts
{
    /// <inheritdoc />
    /// <remarks>The manager's completed flag is cleared first and set again when the interstitial closes (or at once when none may show).</remarks>
    public void ShowInterstitial(string placement, Action closed)
    {
        if (ADSManager.Instance is not { } ads || !Enum.TryParse<ADSManager.InterstitialVideoTypes>(placement, out var type))
        {
            closed();
            return;
        }

        ads.completedInterstitialAds = false;
        ads.ShowInterstitial(type, closed);
    }

    /// <inheritdoc />
    /// <remarks>With no rewarded advert to show, <paramref name="finished"/> runs at once with false, so a waiting button never stays locked.</remarks>
    public void ShowRewarded(string placement, Action<bool> finished)
    {
        var ads = ADSManager.Instance;
        var shown = ads is not null && (Enum.TryParse<ADSManager.RewardedVideoTypes>(placement, out var type)
            ? ads.ShowRewarded(type, finished)
            : ads.ShowRewarded(placement, finished));
        if (!shown)
            finished(false);
    }

    /// <inheritdoc />
    public bool IsRewardedAvailable => ADSManager.Instance?.IsRewardedAvailable ?? false;

    /// <inheritdoc />
    public void RewardedButtonShown(string placement)
    {
        if (ADSManager.Instance is { } ads && Enum.TryParse<ADSManager.RewardedVideoTypes>(placement, out var type))
            ads.OnRewardedVideoButtonShown(type);
        else
            PublisherSdk.Current.Adverts.RewardedButtonShown(placement);
    }

    /// <inheritdoc />
    public void SetBanner(bool visible)
    {
        if (visible)
            ADSManager.Instance?.ShowBanner();
        else
            ADSManager.Instance?.HideBanner();
    }
}
