namespace Fernhollow.Game.Simulation;

/// <summary>The bot strategies a simulated user chooses between, in the order their probabilities are walked.</summary>
public enum BehaviorType
{
    /// <summary>Start the longest chain of the thrown colour.</summary>
    LongestPath = 0,

    /// <summary>Work on the largest open goal.</summary>
    Goals = 1,

    /// <summary>Match the colour at the front line.</summary>
    FirstLine = 2,

    /// <summary>Anywhere between the outer lanes.</summary>
    Random = 3,

    /// <summary>Set up merges of the two top groups at once.</summary>
    MultiLayer_GoalBased = 4,
}
