using System.Globalization;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>
/// The coin balance the whole game earns and spends, kept under "Currency" and shown on every balance label.
/// The main screen controller owns one. The first assignment on a fresh install stores the first-run seed instead of
/// the value given: the key's absence is what marks the first run.
/// </summary>
public sealed class CoinBalance
{
    /// <summary>Preference key of the balance (a float).</summary>
    public const string CurrencyKey = "Currency";

    private readonly Func<int> seed;

    /// <summary>The last balance assigned (or seeded).</summary>
    public float currency;

    /// <summary>The balance remembered for the finish screen's count-up.</summary>
    public float lastLevelCurreny;

    /// <summary>The on-screen balance labels.</summary>
    public List<CurrencyHandler> currencyHandlers = [];

    /// <summary>Creates the balance; <paramref name="seed"/> gives the first-run coins when they are needed.</summary>
    public CoinBalance(Func<int> seed) => this.seed = seed;

    /// <summary>Raised with the seed after the first run stored it and showed it, for the win-coin text and analytics.</summary>
    public event Action<int>? Seeded;

    /// <summary>The stored balance (0 when none is stored); assigning stores it and updates every label.</summary>
    public float Currency
    {
        get => Prefs.GetFloat(CurrencyKey);
        set
        {
            currency = value;
            if (Prefs.HasKey(CurrencyKey))
            {
                Prefs.SetFloat(CurrencyKey, currency);
                ShowOnLabels();
                return;
            }

            var coins = seed();
            currency = coins;
            Prefs.SetFloat(CurrencyKey, currency);
            ShowOnLabels();
            Seeded?.Invoke(coins);
        }
    }

    /// <summary>Start-up: assigns the balance its own stored value (seeding a first run) and remembers it for the count-up.</summary>
    public void Start()
    {
        Currency = Currency;
        lastLevelCurreny = Currency;
    }

    private void ShowOnLabels()
    {
        var text = currency.ToString(CultureInfo.InvariantCulture);
        foreach (var handler in currencyHandlers)
            handler.SetGold(text);
    }
}
