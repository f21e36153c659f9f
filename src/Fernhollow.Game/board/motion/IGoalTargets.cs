using System.Numerics;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// The goal queries collections and flights need from the goal display. The goal display installs itself through
/// <see cref="GoalTargets.Current"/>; with nothing installed a level has no goals and collected blocks simply vanish.
/// </summary>
public interface IGoalTargets
{
    /// <summary>True when some goal display counts <paramref name="itemType"/>.</summary>
    bool HasObjectTypeInGoals(ItemType itemType);

    /// <summary>True when the visible counter of the goal <paramref name="number"/> has reached 0.</summary>
    bool IsCompletedGoal(ItemType number);

    /// <summary>World point a piece flying to the goal <paramref name="number"/> heads for.</summary>
    Vector3 GetGoalUIPosition(ItemType number);

    /// <summary>Counts a collected item on the logical counter at once, before its flight (the collection is now in flight).</summary>
    void UpdateInvisibleGoalHandlers(ItemType number);

    /// <summary>Counts a collected item on the visible display when its flight lands.</summary>
    void UpdateGoalHandlers(ItemType number);
}
