/*
 * Checks which adverts a no-ads setting or premium takes away, and when an interstitial may be
 * closed. Each test starts the platform through RewardedAdvertTests.Start, makes requests on
 * ADSManager and reads the outcome from its flags, the callbacks and the SDK's overlay. Time
 * passes through host.Advance, so the countdowns need no real waiting.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Platform;

public class NoAdsTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_ads_or_premium_hide_banners_and_interstitials_but_keep_rewarded_adverts(bool noAds, bool premium)
    {
        var (host, ads) = RewardedAdvertTests.Start();
        // The run is only a step old here, so the default wait of 30 s would hold the interstitial
        // back even with adverts on.
        RemoteConfigManager.InterstitialAdFrequencyConfig.delayInSecondsBeforeFirstInterstitialAd = 0;
        if (noAds)
            Prefs.SetInt(ADSManager.NoAdsKey, 1);
        if (premium)
            GantryPackagesPlexaBridge.EnablePremium();
        var adverts = PublisherSdk.Current.Adverts;
        var hidden = noAds || premium;

        ads.ShowBanner();
        Assert.Equal(!hidden, ads.IsBannerAvailable);
        Assert.Equal(hidden ? 0f : AdvertTuning.Current.bannerHeight, ads.BannerHeight);

        var closed = 0;
        // Cleared first, so that a true below can only come from this request.
        ads.completedInterstitialAds = false;
        ads.ShowInterstitial(ADSManager.InterstitialVideoTypes.Win, () => closed++);
        Assert.Equal(!hidden, adverts.IsShowing);
        // With adverts hidden the request counts as completed at once, without an overlay, so game
        // flow that waits for it goes on.
        Assert.Equal(hidden, ads.completedInterstitialAds);
        if (!hidden)
        {
            // 3.2 s is just past the 3 s countdown, before which the close button does nothing.
            host.Advance(3.2f);
            host.Tap(adverts.Overlay!.closeButton);
        }

        Assert.True(ads.completedInterstitialAds);
        Assert.Equal(1, closed);

        var watched = new List<bool>();
        Assert.True(ads.ShowRewarded(ADSManager.RewardedVideoTypes.Continue, watched.Add));
        host.Advance(5.5f);
        host.Tap(adverts.Overlay!.collectButton);
        Assert.Equal([true], watched);
    }

    [Fact]
    public void Buying_premium_takes_a_showing_banner_down()
    {
        var (_, ads) = RewardedAdvertTests.Start();
        var heights = new List<float>();
        // Subscribed before the banner is shown, so that the list catches both changes: the full
        // height, then 0.
        PublisherSdk.Current.Adverts.BannerChanged += heights.Add;
        ads.ShowBanner();

        GantryPackagesPlexaBridge.EnablePremium();

        Assert.False(ads.IsBannerAvailable);
        Assert.Equal([AdvertTuning.Current.bannerHeight, 0f], heights);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_countdown_ends()
    {
        var (host, ads) = RewardedAdvertTests.Start();
        RemoteConfigManager.InterstitialAdFrequencyConfig.delayInSecondsBeforeFirstInterstitialAd = 0;
        var overlayClosed = false;
        ads.ShowInterstitial(ADSManager.InterstitialVideoTypes.Fail, () => overlayClosed = true);
        var overlay = PublisherSdk.Current.Adverts.Overlay!;

        host.Advance(1f);
        host.Tap(overlay.closeButton);
        Assert.False(overlayClosed);
        Assert.Equal("You can close this in 2 s", overlay.countdownText.Text);

        // Together with the first second this makes 3.1 s, just past the end of the countdown.
        host.Advance(2.1f);
        host.Tap(overlay.closeButton);
        Assert.True(overlayClosed);

        // The next one waits for the pacing: 30 s between two.
        overlayClosed = false;
        // A request held back runs its callback before the call returns, so the caller is not left
        // waiting for an advert that never shows.
        ads.ShowInterstitial(ADSManager.InterstitialVideoTypes.Fail, () => overlayClosed = true);
        Assert.True(overlayClosed);
        Assert.False(overlay.IsShowing);
    }
}
