namespace Fernhollow.Game.Data;

/// <summary>
/// Kind of a board cell, in level data and at run time.
/// </summary>
public enum EntityType
{
    /// <summary>No cell: the square gets only a floor tile; at run time, a cell emptied before it leaves the board.</summary>
    Empty = 0,

    /// <summary>A cell holding a pile of coloured groups.</summary>
    Standard = 1,

    /// <summary>Built as <see cref="Empty"/>.</summary>
    Spawner = 2,

    /// <summary>Built as <see cref="Empty"/>.</summary>
    Booster = 3,

    /// <summary>A cell holding an obstacle, possibly over a pile.</summary>
    Obstacle = 4,

    /// <summary>A cell holding a pile topped by a lift.</summary>
    Lift = 5,

    /// <summary>Run time only: a center stack turned into a booster.</summary>
    PowerUp = 6,
}
