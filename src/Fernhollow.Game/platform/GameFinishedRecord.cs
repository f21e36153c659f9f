namespace Fernhollow.Game.Platform;

/// <summary>The game-finished analytics record: the outcome and how the level was played.</summary>
public sealed record GameFinishedRecord
{
    /// <summary>The player-facing level number as text.</summary>
    public required string level { get; init; }

    /// <summary>True for a win.</summary>
    public required bool status { get; init; }

    /// <summary>Continues taken.</summary>
    public int egpsUsed { get; init; }

    /// <summary>Moves left at the end.</summary>
    public int movesLeft { get; init; }

    /// <summary>Moves spent.</summary>
    public int movesUsed { get; init; }

    /// <summary>The player's stars.</summary>
    public int nbStars { get; init; }

    /// <summary>Sum of the goal counters still showing.</summary>
    public int objectivesLeft { get; init; }

    /// <summary>Coins spent during the level.</summary>
    public int softCurrencyUsed { get; init; }

    /// <summary>Boosters used during the level.</summary>
    public int nbInGameBoostersUsed { get; init; }
}
