using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>
/// Coins for code that is not on the game screen (the shop, purchases delivered at start-up): reads and changes the
/// same stored balance as <see cref="CoinBalance"/>, through the live one when there is one so every label follows.
/// A change never takes the balance below zero.
/// </summary>
public static class CoinWallet
{
    private static readonly PerGameSlot<CoinBalance> Live = new();

    /// <summary>The current balance in whole coins.</summary>
    public static int Coins => (int)Prefs.GetFloat(CoinBalance.CurrencyKey);

    /// <summary>Adds <paramref name="amount"/> (negative to spend), never below zero; returns the amount really applied.</summary>
    public static int Add(int amount)
    {
        var balance = Prefs.GetFloat(CoinBalance.CurrencyKey);
        var applied = amount < -balance ? -(int)balance : amount;
        var after = balance + applied;
        if (Live.Get() is { } live)
        {
            live.Currency = after;
            live.lastLevelCurreny = live.Currency;
        }
        else
        {
            Prefs.SetFloat(CoinBalance.CurrencyKey, after);
        }

        return applied;
    }

    /// <summary>Makes <paramref name="balance"/> the one whose labels follow changes made here.</summary>
    internal static void Attach(CoinBalance balance) => Live.Set(balance);
}
