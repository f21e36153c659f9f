using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data;

/// <summary>
/// One authored square of a board.
/// </summary>
public sealed class EntityData
{
    /// <summary>Lift kind, read when <see cref="entityType"/> is Lift.</summary>
    public LiftType liftType;

    /// <summary>Obstacle kind, read when <see cref="entityType"/> is Obstacle.</summary>
    public ObstaclesType obstacleType;

    /// <summary>What the square holds.</summary>
    [JsonRequired]
    public EntityType entityType;

    /// <summary>The square's groups: first entry the top group, last entry the bottom group.</summary>
    public List<StackObjectDefinition> stackList = [];

    /// <summary>Starting hit count of a Box obstacle; ignored otherwise.</summary>
    public int value;

    /// <summary>A deep copy: every field and every group.</summary>
    /// <remarks>PERF: every board copies its squares; the copy's own list is filled at its final size.</remarks>
    public EntityData Clone()
    {
        var copy = new EntityData { liftType = liftType, obstacleType = obstacleType, entityType = entityType, value = value };
        copy.stackList.Capacity = stackList.Count;
        foreach (var group in stackList)
            copy.stackList.Add(group.Clone());
        return copy;
    }
}
