using Fernhollow.Engine.Randomness;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>What a strategy sees when it decides: the board, the active center stack, the goals and a random source.</summary>
public interface IBotSenses
{
    /// <summary>The board.</summary>
    BotBoard Board { get; }

    /// <summary>True when there is an active center stack.</summary>
    bool HasCenterStack { get; }

    /// <summary>The active center stack's groups, top first (empty without a stack).</summary>
    IReadOnlyList<BotGroup> CenterGroups { get; }

    /// <summary>The goal displays, in level order.</summary>
    IReadOnlyList<BotGoal> Goals { get; }

    /// <summary>The game's shared random source.</summary>
    IRandomSource Random { get; }
}
