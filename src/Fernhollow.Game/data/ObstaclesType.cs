namespace Fernhollow.Game.Data;

/// <summary>
/// Kind of obstacle on an obstacle cell.
/// </summary>
public enum ObstaclesType
{
    /// <summary>No obstacle, also what an obstacle cell becomes once its obstacle is destroyed.</summary>
    None = 0,

    /// <summary>A hole: the square is occupied, has no floor tile and holds nothing.</summary>
    Empty = 1,

    /// <summary>A box with a hit count.</summary>
    Box = 2,

    /// <summary>Ice covering a pile.</summary>
    Ice = 3,

    /// <summary>Grass.</summary>
    Grass = 4,

    /// <summary>A dragon egg.</summary>
    DragonEgg = 5,

    /// <summary>A gift chest.</summary>
    GiftChest = 6,
}
