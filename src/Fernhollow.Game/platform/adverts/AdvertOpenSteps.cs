using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>The routes to the advert screens the window can open directly.</summary>
public static class AdvertOpenSteps
{
    /// <summary>Plays into the level and starts the doubled-coins rewarded advert, two seconds into its countdown.</summary>
    public static IEnumerator RewardedAdvert()
    {
        yield return StartRewarded();
        yield return Wait.RealSeconds(2f);
    }

    /// <summary>Starts the rewarded advert and closes it early, showing that no reward is paid.</summary>
    public static IEnumerator RewardedAdvertClosedEarly()
    {
        yield return StartRewarded();
        yield return Wait.RealSeconds(1f);
        PublisherSdk.Current.Adverts.Overlay!.closeButton.Click();
        yield return Wait.RealSeconds(0.2f);
    }

    /// <summary>Plays into the level and shows the win interstitial, one second into its countdown.</summary>
    public static IEnumerator Interstitial()
    {
        yield return OpenSteps.InLevel();

        // The pacing holds the first interstitial of a run back for half a minute; this screen is about the card.
        RemoteConfigManager.InterstitialAdFrequencyConfig.delayInSecondsBeforeFirstInterstitialAd = 0;
        ADSManager.Instance!.ShowInterstitial(ADSManager.InterstitialVideoTypes.Win);
        yield return Wait.RealSeconds(1f);
    }

    /// <summary>Plays into the level and opens the privacy card the settings' privacy button shows.</summary>
    public static IEnumerator Privacy()
    {
        yield return OpenSteps.InLevel();
        GantryPackagesPlexaBridge.ShowGDPRSettings(() => { });
        yield return Wait.RealSeconds(0.2f);
    }

    /// <summary>Plays into the level and waits for the banner strip.</summary>
    public static IEnumerator Banner()
    {
        yield return OpenSteps.InLevel();
        yield return Wait.Until(() => PublisherSdk.Current.Adverts.IsBannerShown, "the banner advert");
    }

    private static IEnumerator StartRewarded()
    {
        yield return OpenSteps.InLevel();
        ADSManager.Instance!.ShowRewarded(ADSManager.RewardedVideoTypes.DoubleCoin, _ => { });
    }
}
