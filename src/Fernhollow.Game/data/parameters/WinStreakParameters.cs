namespace Fernhollow.Game.Data.Parameters;

/// <summary>The win-streak event.</summary>
public sealed class WinStreakParameters
{
    /// <summary>Win-streak event on.</summary>
    public bool hasWinStreak;

    /// <summary>Level number from which the event is available.</summary>
    public int firstLevel = 1;
}
