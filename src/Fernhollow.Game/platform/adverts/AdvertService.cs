using Fernhollow.Engine.Logging;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// The advert side of the publisher SDK stand-in: banner, interstitial and rewarded adverts drawn as the game's own
/// overlays, interstitials paced by the remote advert record and kept off for premium players, and the
/// rewarded-advert "loaded" notifications. Every showing reports itself to analytics.
/// </summary>
public sealed class AdvertService
{
    private readonly AnalyticsAdapter analytics;
    private readonly Func<bool> isPremium;
    private readonly List<Action<bool>> rewardedLoaded = new();
    private AdvertOverlay? overlay;
    private AdvertBanner? banner;
    private int nextCreative;
    private bool rewardedReady = true;

    /// <summary>Creates the adverts of one game, reporting to <paramref name="analytics"/>; <paramref name="isPremium"/> turns interstitials and banners off.</summary>
    public AdvertService(AnalyticsAdapter analytics, Func<bool> isPremium)
    {
        this.analytics = analytics;
        this.isPremium = isPremium;
        Pacing = new InterstitialPacing();
    }

    /// <summary>The interstitial pacing of this run.</summary>
    public InterstitialPacing Pacing { get; }

    /// <summary>The full-screen card, once one has been shown.</summary>
    public AdvertOverlay? Overlay => overlay is { GameObject.IsDestroyed: false } ? overlay : null;

    /// <summary>The banner strip, once one has been shown.</summary>
    public AdvertBanner? Banner => banner is { GameObject.IsDestroyed: false } ? banner : null;

    /// <summary>True while a full-screen card is up.</summary>
    public bool IsShowing => Overlay is { IsShowing: true };

    /// <summary>True while a full-screen card is up, and in the frame it closed.</summary>
    public bool HoldsInput => Overlay is { HoldsInput: true };

    /// <summary>True while the banner strip is on screen.</summary>
    public bool IsBannerShown => Banner is { IsShowing: true };

    /// <summary>Height of the banner on screen in logical pixels, 0 when there is none; layouts keep controls above it.</summary>
    public float BannerHeight => IsBannerShown ? Banner!.Height : 0f;

    /// <summary>Raised with <see cref="BannerHeight"/> whenever the banner appears or goes.</summary>
    public event Action<float>? BannerChanged;

    /// <summary>Whether a rewarded advert has loaded; setting it tells every listener of <see cref="SubscribeOnRewardedVideoLoaded"/>.</summary>
    public bool RewardedReady
    {
        get => rewardedReady;
        set
        {
            if (rewardedReady == value)
                return;
            rewardedReady = value;
            foreach (var listener in rewardedLoaded.ToArray())
                listener(value);
        }
    }

    /// <summary>True when a rewarded advert can show now.</summary>
    public bool IsRewardedVideoAvailable() => rewardedReady && !IsShowing;

    /// <summary>True when an interstitial may show now; with <paramref name="logging"/> the rule holding it back is logged.</summary>
    public bool IsInterstitialAvailable(bool logging = false)
    {
        var verdict = isPremium() ? InterstitialVerdict.Disabled : IsShowing ? InterstitialVerdict.TooSoonAfterInterstitial : Pacing.Verdict();
        if (logging && verdict != InterstitialVerdict.Allowed)
            Log.Info($"No interstitial now: {verdict}");
        return verdict == InterstitialVerdict.Allowed;
    }

    /// <summary>Shows interstitial <paramref name="type"/>; <paramref name="onClosed"/> runs once when it closes, at once when none may show.</summary>
    public void ShowInterstitial(string type, Action onClosed)
    {
        if (!IsInterstitialAvailable())
        {
            onClosed();
            return;
        }

        ShowCard(AdvertKind.Interstitial, AdvertTuning.Current.interstitialSeconds, _ =>
        {
            Pacing.InterstitialClosed();
            analytics.Send("interstitial_shown", new Dictionary<string, object?> { ["type"] = type });
            onClosed();
        });
    }

    /// <summary>Shows a rewarded advert for <paramref name="placement"/>; <paramref name="onComplete"/> runs once, true only when it was watched to the end.</summary>
    public void ShowRewarded(string placement, Action<bool> onComplete)
    {
        if (!IsRewardedVideoAvailable())
        {
            onComplete(false);
            return;
        }

        ShowCard(AdvertKind.Rewarded, AdvertTuning.Current.rewardedSeconds, watched =>
        {
            Pacing.RewardedClosed();
            analytics.Send("rewarded_shown", new Dictionary<string, object?> { ["placement"] = placement, ["watched"] = watched });
            onComplete(watched);
        });
    }

    /// <summary>Reports that a rewarded-advert button for <paramref name="placement"/> came on screen.</summary>
    public void RewardedButtonShown(string placement) =>
        analytics.Send("rewarded_button_shown", new Dictionary<string, object?> { ["placement"] = placement });

    /// <summary>Shows the banner unless the player is premium; <paramref name="onShown"/> gets its height.</summary>
    public void ShowBanner(Action<float>? onShown = null)
    {
        if (isPremium())
            return;
        if (!IsBannerShown)
        {
            banner = Banner ?? AdvertBanner.Create();
            banner.Show(NextCreative(), AdvertTuning.Current.bannerHeight);
            BannerChanged?.Invoke(BannerHeight);
        }

        onShown?.Invoke(BannerHeight);
    }

    /// <summary>Takes the banner off the screen.</summary>
    public void HideBanner()
    {
        if (!IsBannerShown)
            return;
        Banner!.Hide();
        BannerChanged?.Invoke(0f);
    }

    /// <summary>Opens the privacy card; <paramref name="onClosed"/> runs when the player closes it.</summary>
    public void ShowPrivacySettings(Action onClosed)
    {
        if (IsShowing)
            return;
        ShowCard(AdvertKind.Privacy, 0f, _ => onClosed());
    }

    /// <summary>Listens for rewarded adverts loading (true) or running out (false).</summary>
    public void SubscribeOnRewardedVideoLoaded(Action<bool> callback) => rewardedLoaded.Add(callback);

    /// <summary>Stops listening for rewarded adverts loading.</summary>
    public void UnSubscribeOnRewardedVideoLoaded(Action<bool> callback) => rewardedLoaded.Remove(callback);

    private void ShowCard(AdvertKind kind, float seconds, Action<bool> done)
    {
        overlay = Overlay ?? AdvertOverlay.Create();
        overlay.Show(kind, NextCreative(), seconds, done);
    }

    private AdvertCreative NextCreative()
    {
        var creatives = AdvertTuning.Current.creatives;
        var creative = creatives[nextCreative % creatives.Count];
        nextCreative = (nextCreative + 1) % creatives.Count;
        return creative;
    }
}
