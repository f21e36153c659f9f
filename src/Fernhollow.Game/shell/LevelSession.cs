using Fernhollow.Engine;

namespace Fernhollow.Game.Shell;

/// <summary>
/// Level counters that are not the player's stored progress, kept for the whole run across scene loads: a practice
/// run opened on a chosen level keeps its counters here and never stores them, and a replay of the level just won
/// plays it once more without winding the stored progress back.
/// </summary>
public sealed class LevelSession
{
    private static readonly PerGameSlot<LevelSession> Sessions = new();

    /// <summary>The session of the game on this thread.</summary>
    public static LevelSession Current => Sessions.GetOrCreate(() => new LevelSession());

    /// <summary>True for a run opened on a chosen level: the counters live here and the stored progress is left alone.</summary>
    public bool Practice { get; private set; }

    /// <summary>The practice run's level definition index.</summary>
    public int Level { get; set; }

    /// <summary>The practice run's number of levels won.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The counters the next game scene plays once, without storing them, or null.</summary>
    public (int Level, int CurrentLevel)? Replay { get; set; }

    /// <summary>Starts a practice run at level index <paramref name="level"/> with <paramref name="currentLevel"/> levels won.</summary>
    public void StartPractice(int level, int currentLevel)
    {
        Practice = true;
        Level = level;
        CurrentLevel = currentLevel;
    }
}
