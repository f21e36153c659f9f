using Fernhollow.Engine.Logging;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform;

/// <summary>The adapter over our publisher SDK stand-in; created before the first scene loads and handed to the bridge.</summary>
public sealed class PackagePlexaAdapter : IPackagePlexaAdapter
{
    /// <summary>The analytics providers a custom event goes to, in order: game analytics first, then the publisher's own.</summary>
    public static readonly IReadOnlyList<string> CustomEventProviders = ["GameAnalytics", "Publisher"];

    private readonly PublisherSdk sdk;
    private readonly Dictionary<Action, Action> initWrappers = new();

    /// <summary>Creates the adapter over <paramref name="sdk"/>.</summary>
    public PackagePlexaAdapter(PublisherSdk sdk)
    {
        this.sdk = sdk;
        Log.Info("Initialise packages with Plexa adapter");
    }

    /// <inheritdoc />
    public void ShowRewardedVideo(Action<bool> onComplete, string rewardedType) => sdk.Adverts.ShowRewarded(rewardedType, onComplete);

    /// <inheritdoc />
    public bool AreAdsImplemented() => true;

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable() => sdk.Adverts.IsRewardedVideoAvailable();

    /// <inheritdoc />
    public void TrackCustomEvent(string name, IReadOnlyDictionary<string, object?> data) => sdk.CustomEvent(name, data, CustomEventProviders, data);

    /// <inheritdoc />
    public void OnGameFinished(bool levelComplete, long score, string levelNumber, IReadOnlyDictionary<string, object?> eventProperties) =>
        sdk.GameFinished(levelNumber, levelComplete, score, eventProperties, eventProperties);

    /// <inheritdoc />
    public void OnGameStarted(string levelNumber, IReadOnlyDictionary<string, object?> eventProperties) => sdk.GameStarted(levelNumber, eventProperties);

    /// <inheritdoc />
    /// <remarks>Every change of the soft or hard currency is recorded, with the amount that really applied.</remarks>
    public void TrackCurrencyTransaction(float currencyAmount, AnalyticsHelper.PlacementEnum placement, AnalyticsHelper.CurrencyTransactionType currencyTransactionType, GantryPackagesPlexaBridge.ItemTypeBridge currencyEnum, float balance, int level) =>
        sdk.CurrencyTransaction(currencyAmount, placement, currencyTransactionType, currencyEnum, balance, level);

    /// <inheritdoc />
    public void SubscribeOnRewardedVideoLoaded(Action<bool> callback) => sdk.Adverts.SubscribeOnRewardedVideoLoaded(callback);

    /// <inheritdoc />
    public void UnSubscribeOnRewardedVideoLoaded(Action<bool> callback) => sdk.Adverts.UnSubscribeOnRewardedVideoLoaded(callback);

    /// <inheritdoc />
    public void ShowGDPRSettings(Action onSettingsClosed) => sdk.Adverts.ShowPrivacySettings(onSettingsClosed);

    /// <inheritdoc />
    /// <remarks>The SDK's own callback carries a result the game ignores; the wrapper is kept so unsubscribing removes the same one.</remarks>
    public void SubscribeOnInitFinishedEvent(Action callback)
    {
        if (initWrappers.ContainsKey(callback))
            return;
        Action wrapper = () => callback();
        initWrappers[callback] = wrapper;
        sdk.SubscribeOnInitFinished(wrapper);
    }

    /// <inheritdoc />
    public void UnSubscribeOnInitFinishedEvent(Action callback)
    {
        if (initWrappers.Remove(callback, out var wrapper))
            sdk.UnSubscribeOnInitFinished(wrapper);
    }

    /// <inheritdoc />
    public void EnablePremium() => sdk.EnablePremium();

    /// <inheritdoc />
    public bool IsPremium() => sdk.IsPremium;

    /// <inheritdoc />
    /// <remarks>Store purchases are reported through the item transactions and the "PurchaseDone" event instead.</remarks>
    public void OnIAPPurchase(string purchaseCurrency, int price, string id, string placement)
    {
    }
}
