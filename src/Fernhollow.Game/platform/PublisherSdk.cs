using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform;

/// <summary>
/// Our stand-in for the publisher SDK, one per game: adverts drawn as the game's own overlays, analytics written as
/// JSON lines through one adapter, the premium (no-adverts) state, and the initialisation-finished event, which is
/// the remote configuration service's. Hosts install one with the right analytics output before the game starts;
/// without that the game gets one that keeps its analytics in memory.
/// </summary>
public sealed class PublisherSdk
{
    /// <summary>Preference key of the SDK-side premium state (1 = premium).</summary>
    public const string PremiumKey = "SdkPremium";

    private static readonly PerGameSlot<PublisherSdk> Installed = new();

    /// <summary>Creates an SDK for the current game that writes its analytics to <paramref name="output"/>.</summary>
    public PublisherSdk(IAnalyticsOutput output, PublisherSdkSettings? settings = null)
    {
        Settings = settings ?? PublisherSdkSettings.None;
        Analytics = new AnalyticsAdapter(output);
        Adverts = new AdvertService(Analytics, () => IsPremium);
    }

    /// <summary>The current game's SDK; one keeping analytics in memory is created when the host installed none.</summary>
    public static PublisherSdk Current => Installed.GetOrCreate(() => new PublisherSdk(new MemoryAnalyticsOutput()));

    /// <summary>The SDK's settings.</summary>
    public PublisherSdkSettings Settings { get; }

    /// <summary>The analytics adapter.</summary>
    public AnalyticsAdapter Analytics { get; }

    /// <summary>Banner, interstitial and rewarded adverts.</summary>
    public AdvertService Adverts { get; }

    /// <summary>True once the player is premium: no banners and no interstitials; rewarded adverts stay.</summary>
    public bool IsPremium => Prefs.GetInt(PremiumKey) == 1;

    /// <summary>Makes <paramref name="sdk"/> the current game's SDK.</summary>
    public static void Install(PublisherSdk sdk)
    {
        Installed.Set(sdk);
        Log.Info(sdk.Settings.HasKey ? "Publisher SDK stand-in ready, key set" : "Publisher SDK stand-in ready, no key set");
    }

    /// <summary>Turns adverts off on the SDK side and takes the banner down.</summary>
    public void EnablePremium()
    {
        Prefs.SetInt(PremiumKey, 1);
        Adverts.HideBanner();
    }

    /// <summary>Calls <paramref name="callback"/> once the SDK has initialised (at once when it already has).</summary>
    public void SubscribeOnInitFinished(Action callback) => RemoteConfigManager.Service.SubscribeOnInitFinished(callback);

    /// <summary>Removes a callback given to <see cref="SubscribeOnInitFinished"/>.</summary>
    public void UnSubscribeOnInitFinished(Action callback) => RemoteConfigManager.Service.UnSubscribeOnInitFinished(callback);

    /// <summary>Reports the start of a level.</summary>
    public void GameStarted(GameStartedRecord record) =>
        Analytics.Send("game_started", new Dictionary<string, object?>
        {
            ["level"] = record.level,
            ["ordinal"] = record.ordinal,
            ["levelMoves"] = record.levelMoves,
            ["numberOfObjectives"] = record.numberOfObjectives,
        }, record.context);

    /// <summary>Reports the end of a level; it also counts as a game for the interstitial pacing.</summary>
    public void GameFinished(GameFinishedRecord record)
    {
        Adverts.Pacing.GameFinished();
        Analytics.Send("game_finished", new Dictionary<string, object?>
        {
            ["level"] = record.level,
            ["status"] = record.status,
            ["egpsUsed"] = record.egpsUsed,
            ["movesLeft"] = record.movesLeft,
            ["movesUsed"] = record.movesUsed,
            ["nbStars"] = record.nbStars,
            ["objectivesLeft"] = record.objectivesLeft,
            ["softCurrencyUsed"] = record.softCurrencyUsed,
            ["nbInGameBoostersUsed"] = record.nbInGameBoostersUsed,
        });
    }

    /// <summary>The simple form of the game-started report, used by the adapter.</summary>
    public void GameStarted(string level, IReadOnlyDictionary<string, object?> properties)
    {
        var parameters = new Dictionary<string, object?>(properties) { ["level"] = level };
        Analytics.Send("game_started", parameters);
    }

    /// <summary>The simple form of the game-finished report, used by the adapter.</summary>
    public void GameFinished(string level, bool levelComplete, long score, IReadOnlyDictionary<string, object?> properties, IReadOnlyDictionary<string, object?>? context)
    {
        Adverts.Pacing.GameFinished();
        var parameters = new Dictionary<string, object?>(properties) { ["level"] = level, ["status"] = levelComplete, ["score"] = score };
        Analytics.Send("game_finished", parameters, context);
    }

    /// <summary>Reports an item transaction.</summary>
    public void ItemTransaction(ItemTransaction transaction)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["item"] = transaction.item.Name,
            ["itemType"] = transaction.item.Type.ToString(),
            ["nbUnits"] = transaction.nbUnits,
            ["transactionType"] = transaction.transactionType.ToString(),
            ["level"] = transaction.level,
            ["placement"] = transaction.placement.ToString(),
        };
        if (transaction.unitCost is { } cost)
            parameters["unitCost"] = cost;
        if (transaction.currencyUsed is { } currency)
            parameters["currencyUsed"] = currency.ToString();
        if (transaction.balance is { } balance)
            parameters["balance"] = balance;
        if (transaction.iapLocalCurrency is { } code)
            parameters["iapLocalCurrency"] = code;
        Analytics.Send("item_transaction", parameters);
    }

    /// <summary>Reports a change of the soft or hard currency.</summary>
    public void CurrencyTransaction(float amount, AnalyticsHelper.PlacementEnum placement, AnalyticsHelper.CurrencyTransactionType type, GantryPackagesPlexaBridge.ItemTypeBridge currency, float balance, int level) =>
        Analytics.Send("currency_transaction", new Dictionary<string, object?>
        {
            ["amount"] = amount,
            ["placement"] = placement.ToString(),
            ["transactionType"] = type.ToString(),
            ["currency"] = currency.ToString(),
            ["balance"] = balance,
            ["level"] = level,
        });

    /// <summary>Reports custom event <paramref name="name"/> to the listed analytics providers, in their order.</summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> properties, IReadOnlyList<string> providers, IReadOnlyDictionary<string, object?>? context)
    {
        var parameters = new Dictionary<string, object?>(properties) { ["type"] = "custom", ["providers"] = providers };
        Analytics.Send(name, parameters, context);
    }
}
