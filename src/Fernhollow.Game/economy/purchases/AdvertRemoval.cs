using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// The player's paid removal of adverts, recorded under "NOADS". Once removed, no banner and no interstitial is shown
/// again; rewarded adverts stay, since the player chooses to watch them.
/// </summary>
public static class AdvertRemoval
{
    /// <summary>Preference key of the removal (1 = adverts removed).</summary>
    public const string NoAdsKey = "NOADS";

    /// <summary>True once adverts are removed.</summary>
    public static bool IsRemoved => Prefs.GetInt(NoAdsKey) == 1;

    /// <summary>Removes adverts for good: records it, makes the player premium for the advert service and hides the banner now.</summary>
    public static void Apply()
    {
        Prefs.SetInt(NoAdsKey, 1);
        AdvertRemovalHooks.Apply();
    }
}
