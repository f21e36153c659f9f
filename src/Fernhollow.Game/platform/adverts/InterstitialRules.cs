using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// The interstitial pacing of the remote advert record. A delay of -1 (or any negative) turns its rule off. Between two
/// interstitials the time rule can be cut short: once the most games allowed between two interstitials have been
/// played, the next one may show even if its delay has not passed.
/// </summary>
public static class InterstitialRules
{
    /// <summary>The verdict for <paramref name="state"/> under <paramref name="config"/>; the first rule that holds back wins.</summary>
    public static InterstitialVerdict Decide(InterstitialAdFrequencyConfig config, PacingState state)
    {
        if (!config.enableInterstitial)
            return InterstitialVerdict.Disabled;
        if (state.ShownEver == 0)
        {
            if (config.cumulativeDelayInSecondsBeforeFirstInterstitialAd >= 0 && state.CumulativeSeconds < config.cumulativeDelayInSecondsBeforeFirstInterstitialAd)
                return InterstitialVerdict.BeforeFirstCumulative;
            if (config.delayInSecondsBeforeFirstInterstitialAd >= 0 && state.SessionSeconds < config.delayInSecondsBeforeFirstInterstitialAd)
                return InterstitialVerdict.BeforeFirst;
        }

        if (state.ShownThisSession == 0 && config.delayInSecondsBeforeSessionFirstInterstitialAd >= 0 && state.SessionSeconds < config.delayInSecondsBeforeSessionFirstInterstitialAd)
            return InterstitialVerdict.BeforeSessionFirst;
        if (state.SinceLastRewarded is { } sinceRewarded && config.delayInSecondsBetweenRewardedVideoAndInterstitial >= 0 && sinceRewarded < config.delayInSecondsBetweenRewardedVideoAndInterstitial)
            return InterstitialVerdict.TooSoonAfterRewarded;
        if (state.SinceLastInterstitial is { } sinceLast && config.delayInSecondsBetweenInterstitialAds >= 0 && sinceLast < config.delayInSecondsBetweenInterstitialAds)
        {
            var gamesCap = config.maxGamesBetweenInterstitialAds;
            if (gamesCap <= 0 || state.GamesSinceInterstitial < gamesCap)
                return InterstitialVerdict.TooSoonAfterInterstitial;
        }

        return InterstitialVerdict.Allowed;
    }
}
