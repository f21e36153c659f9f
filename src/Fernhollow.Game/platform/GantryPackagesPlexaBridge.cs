using Fernhollow.Engine.Logging;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform;

/// <summary>
/// Holds the one adapter of this game and forwards every call to it. Without an adapter every call is harmless:
/// the three questions answer false, an initialisation listener is called at once, and the rest does nothing.
/// </summary>
public static class GantryPackagesPlexaBridge
{
    private static readonly PerGameSlot<IPackagePlexaAdapter> Adapters = new();

    /// <summary>The kind of an item in a transaction.</summary>
    public enum ItemTypeBridge
    {
        soft_currency = 0,
        hard_currency = 1,
        consumable = 2,
        persistent = 3,
        other = 4,
        unknown = 5,
    }

    /// <summary>The adapter in use, or null.</summary>
    public static IPackagePlexaAdapter? Adapter => Adapters.Get();

    /// <summary>Sets the adapter; a second one is refused with a warning and the first is kept.</summary>
    public static void Init(IPackagePlexaAdapter adapter)
    {
        if (Adapter is not null)
        {
            Log.Warning("You have multiple IPackagePlexaAdapter enabled in your project, please remove the unused one.");
            return;
        }

        Adapters.Set(adapter);
    }

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.ShowRewardedVideo"/>.</summary>
    public static void ShowRewardedVideo(Action<bool> onComplete, string rewardedType) => Adapter?.ShowRewardedVideo(onComplete, rewardedType);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.AreAdsImplemented"/>.</summary>
    public static bool AreAdsImplemented() => Adapter?.AreAdsImplemented() ?? false;

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.IsRewardedVideoAvailable"/>.</summary>
    public static bool IsRewardedVideoAvailable() => Adapter?.IsRewardedVideoAvailable() ?? false;

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.TrackCustomEvent"/>.</summary>
    public static void TrackCustomEvent(string name, IReadOnlyDictionary<string, object?> data) => Adapter?.TrackCustomEvent(name, data);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.OnGameFinished"/>.</summary>
    public static void OnGameFinished(bool levelComplete, long score, string levelNumber, IReadOnlyDictionary<string, object?> eventProperties) =>
        Adapter?.OnGameFinished(levelComplete, score, levelNumber, eventProperties);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.OnGameStarted"/>.</summary>
    public static void OnGameStarted(string levelNumber, IReadOnlyDictionary<string, object?> eventProperties) => Adapter?.OnGameStarted(levelNumber, eventProperties);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.TrackCurrencyTransaction"/>.</summary>
    public static void TrackCurrencyTransaction(float currencyAmount, AnalyticsHelper.PlacementEnum placement, AnalyticsHelper.CurrencyTransactionType currencyTransactionType, ItemTypeBridge currencyEnum, float balance, int level) =>
        Adapter?.TrackCurrencyTransaction(currencyAmount, placement, currencyTransactionType, currencyEnum, balance, level);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.SubscribeOnRewardedVideoLoaded"/>.</summary>
    public static void SubscribeOnRewardedVideoLoaded(Action<bool> callback) => Adapter?.SubscribeOnRewardedVideoLoaded(callback);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.UnSubscribeOnRewardedVideoLoaded"/>.</summary>
    public static void UnSubscribeOnRewardedVideoLoaded(Action<bool> callback) => Adapter?.UnSubscribeOnRewardedVideoLoaded(callback);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.ShowGDPRSettings"/>.</summary>
    public static void ShowGDPRSettings(Action onSettingsClosed) => Adapter?.ShowGDPRSettings(onSettingsClosed);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.SubscribeOnInitFinishedEvent"/>; with no adapter the callback runs at once.</summary>
    public static void SubscribeOnInitFinishedEvent(Action callback)
    {
        if (Adapter is { } adapter)
            adapter.SubscribeOnInitFinishedEvent(callback);
        else
            callback();
    }

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.UnSubscribeOnInitFinishedEvent"/>.</summary>
    public static void UnSubscribeOnInitFinishedEvent(Action callback) => Adapter?.UnSubscribeOnInitFinishedEvent(callback);

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.EnablePremium"/>.</summary>
    public static void EnablePremium() => Adapter?.EnablePremium();

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.IsPremium"/>.</summary>
    public static bool IsPremium() => Adapter?.IsPremium() ?? false;

    /// <summary>Forwards <see cref="IPackagePlexaAdapter.OnIAPPurchase"/>.</summary>
    public static void OnIAPPurchase(string purchaseCurrency, int price, string id, string placement) => Adapter?.OnIAPPurchase(purchaseCurrency, price, id, placement);
}
