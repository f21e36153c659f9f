using System.Numerics;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>Goal display stand-in: knows the goal kinds given and the met ones, and records what is counted on each counter.</summary>
internal sealed class RecordingGoals : IGoalTargets
{
    public HashSet<ItemType> Kinds { get; } = new();

    public HashSet<ItemType> Completed { get; } = new();

    /// <summary>Counted when an item takes off toward its goal (the hidden counter).</summary>
    public List<ItemType> InFlight { get; } = new();

    /// <summary>Counted when an item lands on its goal (the shown counter).</summary>
    public List<ItemType> Arrived { get; } = new();

    public Vector3 Position { get; set; } = new(0f, 6f, 2f);

    public bool HasObjectTypeInGoals(ItemType itemType) => Kinds.Contains(itemType);

    public bool IsCompletedGoal(ItemType number) => Completed.Contains(number);

    public Vector3 GetGoalUIPosition(ItemType number) => Position;

    public void UpdateInvisibleGoalHandlers(ItemType number) => InFlight.Add(number);

    public void UpdateGoalHandlers(ItemType number) => Arrived.Add(number);
}
