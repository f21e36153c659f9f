using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Economy;

/// <summary>
/// The soft and hard currencies with their spending totals, two level counters, the player's pseudonym and three
/// audio/haptic flags, all kept in the preferences. Built on first use by each game (so two games in one process keep
/// apart); the pseudonym default is drawn then and stored only once something assigns it.
/// </summary>
public static class DataManager
{
    private static readonly PerGameSlot<DataManagerState> States = new();

    /// <summary>Raised after every assignment of the soft balance.</summary>
    public static event Action? OnSoftChanged
    {
        add => State.OnSoftChanged += value;
        remove => State.OnSoftChanged -= value;
    }

    /// <summary>Raised after every assignment of the hard balance.</summary>
    public static event Action? OnHardChanged
    {
        add => State.OnHardChanged += value;
        remove => State.OnHardChanged -= value;
    }

    /// <summary>Raised after every assignment of <see cref="GameplayLevel"/>.</summary>
    public static event Action? OnGameplayLevelChanged
    {
        add => State.OnGameplayLevelChanged += value;
        remove => State.OnGameplayLevelChanged -= value;
    }

    /// <summary>Raised after every assignment of <see cref="PlayerLevel"/>.</summary>
    public static event Action? OnPlayerLevelChanged
    {
        add => State.OnPlayerLevelChanged += value;
        remove => State.OnPlayerLevelChanged -= value;
    }

    /// <summary>Raised after every assignment of <see cref="EnableMusic"/>.</summary>
    public static event Action? OnEnableMusicChanged
    {
        add => State.OnEnableMusicChanged += value;
        remove => State.OnEnableMusicChanged -= value;
    }

    /// <summary>Raised after every assignment of <see cref="EnableSFX"/>.</summary>
    public static event Action? OnEnableSFXChanged
    {
        add => State.OnEnableSFXChanged += value;
        remove => State.OnEnableSFXChanged -= value;
    }

    /// <summary>Raised after every assignment of <see cref="EnableHaptic"/>.</summary>
    public static event Action? OnEnableHapticChanged
    {
        add => State.OnEnableHapticChanged += value;
        remove => State.OnEnableHapticChanged -= value;
    }

    /// <summary>The soft currency balance.</summary>
    public static int Soft => State._soft.Value;

    /// <summary>The hard currency balance.</summary>
    public static int Hard => State._hard.Value;

    /// <summary>Soft currency spent, counted down from 0 by each amount spent.</summary>
    public static SavedInt SpentSoft => State.SpentSoft;

    /// <summary>Hard currency spent, counted down from 0 by each amount spent.</summary>
    public static SavedInt SpentHard => State.SpentHard;

    /// <summary>Level counter read by analytics and purchases; no game code assigns it.</summary>
    public static SavedInt GameplayLevel => State.GameplayLevel;

    /// <summary>Player level read by analytics and purchases; no game code assigns it.</summary>
    public static SavedInt PlayerLevel => State.PlayerLevel;

    /// <summary>The player's pseudonym; "Player#" and a number from 10 to 9998 until assigned.</summary>
    public static SavedString Pseudo => State.Pseudo;

    /// <summary>Music flag (true by default).</summary>
    public static SavedBool EnableMusic => State.EnableMusic;

    /// <summary>Sound-effect flag (true by default).</summary>
    public static SavedBool EnableSFX => State.EnableSFX;

    /// <summary>Haptics flag (true by default).</summary>
    public static SavedBool EnableHaptic => State.EnableHaptic;

    private static DataManagerState State => States.GetOrCreate(() => new DataManagerState());

    /// <summary>
    /// Adds <paramref name="amount"/> to the soft balance (negative to spend), never below 0, counts what was spent and
    /// reports the change that really happened to analytics under <paramref name="source"/>.
    /// </summary>
    public static void AddSoft(int amount, string source, AnalyticsHelper.CurrencyTransactionType type) =>
        AnalyticsHelper.TrackCurrencyTransaction(ApplySoft(amount), source, type, GantryPackagesPlexaBridge.ItemTypeBridge.soft_currency);

    /// <summary>The same as <see cref="AddSoft"/> for the hard balance.</summary>
    public static void AddHard(int amount, string source, AnalyticsHelper.CurrencyTransactionType type) =>
        AnalyticsHelper.TrackCurrencyTransaction(ApplyHard(amount), source, type, GantryPackagesPlexaBridge.ItemTypeBridge.hard_currency);

    /// <summary>
    /// Adds <paramref name="amount"/> to the soft balance, never below 0, counts what was spent and returns the amount
    /// applied.
    /// </summary>
    internal static int ApplySoft(int amount) => Apply(State._soft, State.SpentSoft, amount);

    /// <summary>The same as <see cref="ApplySoft"/> for the hard balance.</summary>
    internal static int ApplyHard(int amount) => Apply(State._hard, State.SpentHard, amount);

    private static int Apply(SavedInt balance, SavedInt spent, int amount)
    {
        var current = balance.Value;
        var clamped = amount < -current ? -current : amount;
        balance.Value = current + clamped;
        if (clamped < 0)
            spent.Value += clamped;
        return clamped;
    }
}
