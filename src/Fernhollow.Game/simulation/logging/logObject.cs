namespace Fernhollow.Game.Simulation.Logging;

/// <summary>The record of one simulated attempt, kept for the summaries.</summary>
public class logObject
{
    /// <summary>The simulated user's name.</summary>
    public string name = "";

    /// <summary>Level number (1-based).</summary>
    public int level;

    /// <summary>Moves left when the attempt ended.</summary>
    public int moveCountWhenWin;

    /// <summary>Sum of the goals' remaining counts.</summary>
    public int objectivesLeftWhenLose;

    /// <summary>The attempt was won.</summary>
    public bool isSuccess;

    /// <summary>Boosters the bot fired in this attempt (summaries only; the log rows do not carry it).</summary>
    public int boostersUsed;

    /// <summary>The goals with their remaining counts at the end, in level order.</summary>
    public List<GoalRecord> goalImageHandlers = new();
}
