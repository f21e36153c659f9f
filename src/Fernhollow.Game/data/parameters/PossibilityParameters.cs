namespace Fernhollow.Game.Data.Parameters;

/// <summary>Choice of the colour generator.</summary>
public sealed class PossibilityParameters
{
    /// <summary>Choose generated colours with the pool generator instead of the goal-weighted generator.</summary>
    public bool hasNewPossibility;
}
