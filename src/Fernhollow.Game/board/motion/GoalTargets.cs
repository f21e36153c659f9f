using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>Where the board finds the goal display of the current game.</summary>
public static class GoalTargets
{
    private static readonly PerGameSlot<IGoalTargets> Slot = new();

    /// <summary>The goal display of the current game, or null while none is installed.</summary>
    public static IGoalTargets? Current
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }
}
