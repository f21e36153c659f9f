namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote win-streak settings.</summary>
public sealed class WinStreakConfig
{
    /// <summary>Win-streak event on.</summary>
    public bool hasWinStreak;

    /// <summary>Level number from which the event is available.</summary>
    public int firstLevel = 15;
}
