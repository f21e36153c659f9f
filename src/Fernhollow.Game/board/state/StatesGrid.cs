namespace Fernhollow.Game.Board.State;

/// <summary>The board state: where the board's build, check, move-away and refill stand.</summary>
public enum StatesGrid
{
    /// <summary>The board is checked after a turn.</summary>
    GridControl = 0,

    /// <summary>The board is being built.</summary>
    GridInitializing = 1,

    /// <summary>The board is being refilled.</summary>
    GridFilling = 2,

    /// <summary>The board moves one step away from the player.</summary>
    GridMovingUp = 3,

    /// <summary>The board is ready for a throw.</summary>
    GridReady = 4,

    /// <summary>No state yet.</summary>
    NA = 5,
}
