using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// The player's paid removal of adverts, recorded under "NOADS". Once removed, no banner and no interstitial is shown
/// again (the advert manager reads the same key); rewarded adverts stay, since the player chooses to watch them.
/// </summary>
public static class AdvertRemoval
{
    /// <summary>Preference key of the removal (1 = adverts removed).</summary>
    public const string NoAdsKey = ADSManager.NoAdsKey;

    /// <summary>True once adverts are removed.</summary>
    public static bool IsRemoved => ADSManager.HasNoAds;

    /// <summary>
    /// Removes adverts for good: records it, makes the player premium for the advert service, hides the banner now and
    /// moves the center stack to where it sits without a banner.
    /// </summary>
    public static void Apply()
    {
        Prefs.SetInt(NoAdsKey, 1);
        GantryPackagesPlexaBridge.EnablePremium();
        if (ADSManager.Instance is { IsBannerAvailable: true } adverts)
            adverts.HideBanner();
        GameManager.instance?.SetCenterObjectNewPositionWithNoAds();
    }
}
