using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>One square of the board as the strategies see it: its cell (if any), the cell's kind and obstacle, and the top group.</summary>
/// <param name="HasCell">A cell stands on the square.</param>
/// <param name="EntityType">The cell's kind.</param>
/// <param name="ObstacleType">The cell's obstacle kind.</param>
/// <param name="HasTop">The cell's pile has a top group.</param>
/// <param name="TopType">Colour of the top group.</param>
/// <param name="TopValue">Block count (<c>value</c>) of the top group.</param>
/// <param name="TopBusy">The top group is moving or merging.</param>
public readonly record struct BotSquare(
    bool HasCell,
    EntityType EntityType,
    ObstaclesType ObstacleType,
    bool HasTop,
    ItemType TopType,
    int TopValue,
    bool TopBusy)
{
    /// <summary>A cell with a top group of <paramref name="type"/> holding at least one block.</summary>
    public bool HasTopOf(ItemType type) => HasTop && TopType == type && TopValue > 0;

    /// <summary>A Standard or Lift cell whose free top group has colour <paramref name="type"/>: it may join a path.</summary>
    public bool CanJoinPath(ItemType type) =>
        HasCell && HasTop && EntityType is EntityType.Standard or EntityType.Lift && !TopBusy && TopType == type;
}
