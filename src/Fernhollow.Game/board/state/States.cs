namespace Fernhollow.Game.Board.State;

/// <summary>The game state: where the player's turn stands.</summary>
public enum States
{
    /// <summary>The level has started.</summary>
    GameStarted = 0,

    /// <summary>A center stack is being made.</summary>
    CenterObjectInitializing = 1,

    /// <summary>The center stack has been made.</summary>
    CenterObjectInitialized = 2,

    /// <summary>Waiting for the player.</summary>
    Idle = 3,

    /// <summary>The player drags the center stack.</summary>
    Draging = 4,

    /// <summary>The thrown stack flies and its merges resolve.</summary>
    Throwing = 5,

    /// <summary>The level is over.</summary>
    GameFinished = 6,

    /// <summary>A booster is being activated.</summary>
    PowerupStarting = 7,

    /// <summary>A booster is preparing itself.</summary>
    PowerupEnabled = 8,

    /// <summary>Input was refused; followed at once by <see cref="Idle"/>.</summary>
    Freeze = 9,

    /// <summary>No state yet.</summary>
    NA = 10,
}
