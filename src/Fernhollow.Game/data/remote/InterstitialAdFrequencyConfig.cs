namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote pacing of full-screen adverts; the game itself reads only <see cref="isShowingFSAfterWinScreen"/>.</summary>
public sealed class InterstitialAdFrequencyConfig
{
    /// <summary>Seconds of play, summed over sessions, before the first interstitial (-1: none).</summary>
    public int cumulativeDelayInSecondsBeforeFirstInterstitialAd = -1;

    /// <summary>Seconds before the first interstitial.</summary>
    public int delayInSecondsBeforeFirstInterstitialAd = 30;

    /// <summary>Seconds into a session before its first interstitial (-1: none).</summary>
    public int delayInSecondsBeforeSessionFirstInterstitialAd = -1;

    /// <summary>Seconds between two interstitials.</summary>
    public int delayInSecondsBetweenInterstitialAds = 30;

    /// <summary>Most games between two interstitials.</summary>
    public int maxGamesBetweenInterstitialAds = 3;

    /// <summary>Seconds between a rewarded advert and the next interstitial.</summary>
    public int delayInSecondsBetweenRewardedVideoAndInterstitial = 5;

    /// <summary>Show an interstitial instead of a rewarded advert when it pays more.</summary>
    public bool enableReplaceRewardedIfInterstitialCpmHigher;

    /// <summary>Show an interstitial instead of a rewarded advert that did not load.</summary>
    public bool enableReplaceRewardedIfNotLoaded;

    /// <summary>Interstitials on.</summary>
    public bool enableInterstitial = true;

    /// <summary>Show a full-screen advert after the win screen.</summary>
    public bool isShowingFSAfterWinScreen;
}
