namespace Fernhollow.Game.Shell;

/// <summary>The analytics events the screens send.</summary>
public interface IShellAnalytics
{
    /// <summary>A level started.</summary>
    void GameStarted();

    /// <summary>A level ended with <paramref name="isWin"/>.</summary>
    void GameFinished(bool isWin);

    /// <summary>Coins came in: <paramref name="amount"/> at <paramref name="placement"/>, leaving <paramref name="balance"/>.</summary>
    void CoinsEarned(int amount, float balance, string placement);

    /// <summary>Coins were spent: <paramref name="amount"/> at <paramref name="placement"/>, leaving <paramref name="balance"/>.</summary>
    void CoinsSpent(int amount, float balance, string placement);
}
