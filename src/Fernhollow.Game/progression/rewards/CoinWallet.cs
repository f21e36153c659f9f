using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// Adds coins to the one balance, from anywhere: through the screen controller when a scene has one (so every balance
/// label follows), otherwise straight into the stored balance. A fresh install is seeded first, so coins given before
/// the first balance was ever stored add to the first-run coins instead of being replaced by them.
/// </summary>
public static class CoinWallet
{
    /// <summary>The stored balance.</summary>
    public static float Balance => Prefs.GetFloat(CoinBalance.CurrencyKey);

    /// <summary>Adds <paramref name="amount"/> coins (negative takes them, never below zero) and returns the new balance.</summary>
    public static float Add(int amount)
    {
        var canvas = CanvasController.instance;
        if (canvas is not null)
        {
            canvas.Currency = canvas.Currency;
            canvas.Currency = NotBelowZero(canvas.Currency, amount);
            canvas.lastLevelCurreny = canvas.Currency;
            return canvas.Currency;
        }

        if (!Prefs.HasKey(CoinBalance.CurrencyKey))
            Prefs.SetFloat(CoinBalance.CurrencyKey, Seed());
        Prefs.SetFloat(CoinBalance.CurrencyKey, NotBelowZero(Balance, amount));
        return Balance;
    }

    private static float NotBelowZero(float balance, int amount) => MathF.Max(0f, balance + amount);

    private static int Seed()
    {
        var parameters = GameParameterManager.instance?.currentGameParameters ?? GameParameterManager.AuthoredParameters;
        return parameters.gameParameterDatas.initialParameters.coinAmount_Seed;
    }
}
