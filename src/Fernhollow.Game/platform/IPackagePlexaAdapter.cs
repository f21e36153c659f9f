using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform;

/// <summary>What live-ops code asks of the publisher SDK; <see cref="GantryPackagesPlexaBridge"/> forwards every call to one of these.</summary>
public interface IPackagePlexaAdapter
{
    /// <summary>Shows a rewarded advert for <paramref name="rewardedType"/>; <paramref name="onComplete"/> runs once, true only when it was watched to the end.</summary>
    void ShowRewardedVideo(Action<bool> onComplete, string rewardedType);

    /// <summary>True when this adapter can show adverts at all.</summary>
    bool AreAdsImplemented();

    /// <summary>True when a rewarded advert is ready to show.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Sends a custom analytics event.</summary>
    void TrackCustomEvent(string name, IReadOnlyDictionary<string, object?> data);

    /// <summary>Reports the end of a game.</summary>
    void OnGameFinished(bool levelComplete, long score, string levelNumber, IReadOnlyDictionary<string, object?> eventProperties);

    /// <summary>Reports the start of a game.</summary>
    void OnGameStarted(string levelNumber, IReadOnlyDictionary<string, object?> eventProperties);

    /// <summary>Reports a change of a currency balance.</summary>
    void TrackCurrencyTransaction(float currencyAmount, AnalyticsHelper.PlacementEnum placement, AnalyticsHelper.CurrencyTransactionType currencyTransactionType, GantryPackagesPlexaBridge.ItemTypeBridge currencyEnum, float balance, int level);

    /// <summary>Listens for rewarded adverts becoming ready (true) or not (false).</summary>
    void SubscribeOnRewardedVideoLoaded(Action<bool> callback);

    /// <summary>Stops listening for rewarded adverts becoming ready.</summary>
    void UnSubscribeOnRewardedVideoLoaded(Action<bool> callback);

    /// <summary>Opens the privacy settings; <paramref name="onSettingsClosed"/> runs when the player closes them.</summary>
    void ShowGDPRSettings(Action onSettingsClosed);

    /// <summary>Calls <paramref name="callback"/> once the SDK has initialised (at once when it already has).</summary>
    void SubscribeOnInitFinishedEvent(Action callback);

    /// <summary>Removes a callback given to <see cref="SubscribeOnInitFinishedEvent"/>.</summary>
    void UnSubscribeOnInitFinishedEvent(Action callback);

    /// <summary>Turns adverts off on the SDK side for a player who paid for it.</summary>
    void EnablePremium();

    /// <summary>True once the player is premium.</summary>
    bool IsPremium();

    /// <summary>Reports a store purchase.</summary>
    void OnIAPPurchase(string purchaseCurrency, int price, string id, string placement);
}
