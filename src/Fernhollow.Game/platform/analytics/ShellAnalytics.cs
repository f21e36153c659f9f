using Fernhollow.Engine.Logging;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform.Analytics;

/// <summary>The screens' analytics calls, answered by the analytics manager.</summary>
public sealed class ShellAnalytics : IShellAnalytics
{
    /// <inheritdoc />
    public void GameStarted() => AnalyticManager.Instance?.SendGameStartAnalyticEvent();

    /// <inheritdoc />
    public void GameFinished(bool isWin) => AnalyticManager.Instance?.SendGameFinishAnalyticEvent(isWin);

    /// <inheritdoc />
    /// <remarks>A placement the catalogue does not know is reported as a win-coin grant.</remarks>
    public void CoinsEarned(int amount, float balance, string placement) => Send(amount, TransactionType.In, balance, placement, PlacementType.Win);

    /// <inheritdoc />
    /// <remarks>A placement the catalogue does not know is reported as the continue offer's spend.</remarks>
    public void CoinsSpent(int amount, float balance, string placement) => Send(amount, TransactionType.Out, balance, placement, PlacementType.ContinueWithFiveMoves);

    private static void Send(int amount, TransactionType direction, float balance, string placement, PlacementType fallback)
    {
        var known = Enum.TryParse<PlacementType>(placement, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(placement, out _);
        if (!known)
            Log.Warning($"Coin placement '{placement}' is not in the analytics catalogue; reported as {fallback}.");
        AnalyticManager.Instance?.SendCoinTransaction(amount, direction, known ? parsed : fallback, balance);
    }
}
