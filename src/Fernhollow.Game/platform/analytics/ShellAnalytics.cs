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
    public void CoinsEarned(int amount, float balance, string placement)
    {
        var known = Enum.TryParse<PlacementType>(placement, out var parsed) && Enum.IsDefined(parsed);
        AnalyticManager.Instance?.SendCoinTransaction(amount, TransactionType.In, known ? parsed : PlacementType.Win, balance);
    }
}
