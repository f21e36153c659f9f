using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// The game's advert manager, alive for the whole run: the banner from its tuned level on, interstitials between
/// levels, and rewarded adverts whose reward the caller grants only when the advert was watched to the end. A player
/// who bought no-ads ("NOADS" = 1) sees neither banners nor interstitials; rewarded adverts, which they choose, stay.
/// </summary>
public sealed class ADSManager : Component
{
    /// <summary>Preference key of the no-ads purchase (1 = adverts removed).</summary>
    public const string NoAdsKey = "NOADS";

    private static readonly PerGameSlot<ADSManager> Instances = new();

    /// <summary>The rewarded advert in progress (or the last one).</summary>
    public RewardedVideoTypes currentRewardedVideoType;

    /// <summary>Set when the last interstitial has closed, or at once when none could show; callers clear it first and wait for it.</summary>
    public bool completedInterstitialAds;

    /// <summary>The rewarded placements; each name is the placement text sent to the SDK.</summary>
    public enum RewardedVideoTypes
    {
        Continue = 0,
        DoubleCoin = 1,
        GiftChest = 2,
        SpinAgain = 3,
        SpinDoubleReward = 4,
        RefillHeart = 5,
    }

    /// <summary>The interstitial types; each name is the type text sent to the SDK.</summary>
    public enum InterstitialVideoTypes
    {
        Fail = 0,
        Win = 1,
        Home = 2,
    }

    /// <summary>The advert manager of the game on this thread, or null when none was created.</summary>
    public static ADSManager? Instance => Instances.Get();

    /// <summary>True when the player bought no-ads.</summary>
    public static bool HasNoAds => Prefs.GetInt(NoAdsKey) == 1;

    /// <summary>True while the banner is on screen.</summary>
    public bool IsBannerAvailable => Adverts.IsBannerShown;

    /// <summary>Height of the banner on screen in logical pixels (0 without one): controls at the bottom of a screen stay above it.</summary>
    public float BannerHeight => Adverts.BannerHeight;

    /// <summary>True when a rewarded advert can show now.</summary>
    public bool IsRewardedAvailable => Adverts.IsRewardedVideoAvailable();

    /// <summary>True while a full-screen advert is up, and in the frame it closed: keys of that frame belong to the advert.</summary>
    public bool IsShowingAdvert => Adverts.HoldsInput;

    private static AdvertService Adverts => PublisherSdk.Current.Adverts;

    /// <summary>
    /// Shows the banner unless no-ads was bought, from <c>showableBannerMinLevel</c> on, and only when lives are off
    /// or the first session is over.
    /// </summary>
    public void ShowBanner()
    {
        if (HasNoAds)
            return;
        var parameters = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        var playerLevel = (CanvasController.instance?.currentLevel ?? Prefs.GetInt(CanvasController.CurrentLevelKey)) + 1;
        if (playerLevel < (parameters?.smootherStartParameters.showableBannerMinLevel ?? 0))
            return;
        var livesOn = parameters?.heartParameters.hasHeart ?? false;
        if (livesOn && Board.State.GameDataManager.instance is { isFirstSession: true })
            return;
        Adverts.ShowBanner();
    }

    /// <summary>Hides the banner if one is showing.</summary>
    public void HideBanner()
    {
        if (IsBannerAvailable)
            Adverts.HideBanner();
    }

    /// <summary>
    /// Shows interstitial <paramref name="type"/> when one may show; its close sets <see cref="completedInterstitialAds"/>
    /// and runs <paramref name="onClosed"/>. With none to show (no-ads, pacing, or one already up) both happen at once.
    /// </summary>
    public void ShowInterstitial(InterstitialVideoTypes type, Action? onClosed = null)
    {
        if (HasNoAds || !Adverts.IsInterstitialAvailable(logging: true))
        {
            completedInterstitialAds = true;
            onClosed?.Invoke();
            return;
        }

        Adverts.ShowInterstitial(type.ToString(), () =>
        {
            completedInterstitialAds = true;
            onClosed?.Invoke();
        });
    }

    /// <summary>
    /// Shows the rewarded advert <paramref name="type"/>. With none available (or one already up) nothing happens and
    /// false is returned. Otherwise <paramref name="onComplete"/> runs exactly once when it closes: with true only when
    /// it was watched to the end, which is when the caller grants the reward.
    /// </summary>
    public bool ShowRewarded(RewardedVideoTypes type, Action<bool> onComplete)
    {
        if (!IsRewardedAvailable)
            return false;
        currentRewardedVideoType = type;
        Adverts.ShowRewarded(type.ToString(), onComplete);
        return true;
    }

    /// <summary>Shows a rewarded advert for a placement outside the fixed list (a shop offer's "RVPurchase" + id); as <see cref="ShowRewarded(RewardedVideoTypes, Action{bool})"/>.</summary>
    public bool ShowRewarded(string placement, Action<bool> onComplete)
    {
        if (!IsRewardedAvailable)
            return false;
        Adverts.ShowRewarded(placement, onComplete);
        return true;
    }

    /// <summary>Reports to the SDK that the button of rewarded advert <paramref name="type"/> came on screen.</summary>
    public void OnRewardedVideoButtonShown(RewardedVideoTypes type) => Adverts.RewardedButtonShown(type.ToString());

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        GameObject.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(ShowBannerWhenReady(), "advert manager start");

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private IEnumerator ShowBannerWhenReady()
    {
        yield return Wait.Until(() => RemoteConfigManager.IsInitialized && GameParameterManager.instance is not null && CanvasController.instance is not null, "the remote configuration and the game scene");
        ShowBanner();
    }
}
