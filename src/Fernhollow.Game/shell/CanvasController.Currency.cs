using System.Globalization;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's coin balance: the balance the whole game earns and spends, kept in the preferences.</summary>
public partial class CanvasController
{
    private CoinBalance? coins;

    /// <summary>The win panel's coin text; shows the first-run seed when the balance is seeded.</summary>
    public UiText? winCoinText;

    /// <summary>The coin balance (read from the preferences on every read); assigning stores it and refreshes every balance label.</summary>
    public float Currency
    {
        get => Coins.Currency;
        set => Coins.Currency = value;
    }

    /// <summary>The last balance assigned.</summary>
    public float currency => Coins.currency;

    /// <summary>The balance at the last reference point; the finish panel shows the balance minus this.</summary>
    public float lastLevelCurreny
    {
        get => Coins.lastLevelCurreny;
        set => Coins.lastLevelCurreny = value;
    }

    /// <summary>The on-screen balance labels.</summary>
    public List<CurrencyHandler> currencyHandlers => Coins.currencyHandlers;

    private CoinBalance Coins => coins ??= CreateCoins();

    // Start-up: the balance is assigned its own value, which seeds it on the first run.
    private void StartCoins() => Coins.Start();

    private CoinBalance CreateCoins()
    {
        var balance = new CoinBalance(() => gameParameterDatas?.initialParameters.coinAmount_Seed ?? 0);
        balance.Seeded += seed =>
        {
            if (winCoinText is not null)
                winCoinText.Text = seed.ToString(CultureInfo.InvariantCulture);
            ShellHooks.Analytics?.CoinsEarned(seed, seed, "InitialSeedCoin");
        };
        return balance;
    }
}
