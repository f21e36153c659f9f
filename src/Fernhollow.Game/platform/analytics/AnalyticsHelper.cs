using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Platform.Analytics;

/// <summary>Analytics helpers for live-ops code: currency transactions and the simple game started and finished events.</summary>
public static class AnalyticsHelper
{
    /// <summary>Most properties the finished event carries before it is reported as too big.</summary>
    public const int MaxFinishedProperties = 32;

    private static readonly PerGameSlot<Listeners> Slot = new();

    /// <summary>Where a currency changed, as the SDK knows placements.</summary>
    public enum PlacementEnum
    {
        Default = 0,
        Chest = 1,
        CardUpgrade = 2,
        WinMenu = 3,
        Shop = 4,
        ChestInfoPopup = 5,
        Victory = 6,
    }

    /// <summary>Why a currency changed.</summary>
    public enum CurrencyTransactionType
    {
        Gameplay = 0,
        RV = 1,
        IAP = 2,
    }

    /// <summary>Raised by <see cref="OnGameStarted"/>.</summary>
    public static event Action? GameStartedEvent
    {
        add => Current.Started += value;
        remove => Current.Started -= value;
    }

    /// <summary>Raised by <see cref="OnGameFinished"/> with its properties, which listeners may add to before they are sent.</summary>
    public static event Action<IDictionary<string, object?>>? GameFinishedEvent
    {
        add => Current.Finished += value;
        remove => Current.Finished -= value;
    }

    private static Listeners Current => Slot.GetOrCreate(() => new Listeners());

    /// <summary>The placement named by <paramref name="text"/>, ignoring case; an unknown text is logged and gives <see cref="PlacementEnum.Default"/>.</summary>
    public static PlacementEnum ParsePlacement(string text)
    {
        if (Enum.TryParse<PlacementEnum>(text, ignoreCase: true, out var placement) && Enum.IsDefined(placement) && !int.TryParse(text, out _))
            return placement;
        Log.Warning("string " + text + " doesn't exist in Placement list");
        return PlacementEnum.Default;
    }

    /// <summary>Reports a change of the soft or hard currency by <paramref name="amount"/> from <paramref name="placement"/>.</summary>
    public static void TrackCurrencyTransaction(float amount, string placement, CurrencyTransactionType type, GantryPackagesPlexaBridge.ItemTypeBridge currency)
    {
        var parsed = ParsePlacement(placement);
        float balance = currency == GantryPackagesPlexaBridge.ItemTypeBridge.hard_currency ? DataManager.Hard : DataManager.Soft;
        GantryPackagesPlexaBridge.TrackCurrencyTransaction(amount, parsed, type, currency, balance, DataManager.PlayerLevel.Value);
    }

    /// <summary>Reports the start of a game at the stored gameplay level and raises <see cref="GameStartedEvent"/>.</summary>
    public static void OnGameStarted()
    {
        GantryPackagesPlexaBridge.OnGameStarted(Text(DataManager.GameplayLevel.Value), EventProperties.None);
        Current.Started?.Invoke();
    }

    /// <summary>Reports the end of a game with the level, player level and currency totals, and raises <see cref="GameFinishedEvent"/>.</summary>
    public static void OnGameFinished(bool win, long score)
    {
        var properties = new Dictionary<string, object?>
        {
            ["level_number"] = DataManager.GameplayLevel.Value,
            ["player_level"] = DataManager.PlayerLevel.Value,
            ["soft"] = DataManager.Soft,
            ["hard"] = DataManager.Hard,
            ["spentSoft"] = Text(DataManager.SpentSoft.Value),
            ["spentHard"] = Text(DataManager.SpentHard.Value),
        };
        Current.Finished?.Invoke(properties);
        if (properties.Count >= MaxFinishedProperties)
            Log.Warning("Too much parameters in GameFinished event !");
        GantryPackagesPlexaBridge.OnGameFinished(win, score, Text(DataManager.GameplayLevel.Value), properties);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class Listeners
    {
        public Action? Started;
        public Action<IDictionary<string, object?>>? Finished;
    }
}
