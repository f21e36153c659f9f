namespace Fernhollow.Game.Data;

/// <summary>
/// Booster kinds, in the order of the booster list.
/// </summary>
public enum PowerUpType
{
    /// <summary>Clears a row of the board.</summary>
    ColumnDestroyer = 0,

    /// <summary>Swaps the center stack's blocks.</summary>
    CenterChanger = 1,

    /// <summary>Shuffles the board.</summary>
    Shuffler = 2,
}
