using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>What the loggers read of the attempt being played.</summary>
public interface IAttemptView
{
    /// <summary>The simulated user's name.</summary>
    string UserName { get; }

    /// <summary>The level number (level index + 1).</summary>
    int LevelNumber { get; }

    /// <summary>Moves left.</summary>
    int MovesLeft { get; }

    /// <summary>The goals with their visible remaining counts, in level order.</summary>
    IReadOnlyList<GoalRecord> Goals { get; }

    /// <summary>Every group of every cell on the board, as colour and block count.</summary>
    IEnumerable<(ItemType itemType, int value)> BoardGroups();
}
