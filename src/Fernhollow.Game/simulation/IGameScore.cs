using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Simulation;

/// <summary>The goal display and move counter as the bot reads (and, for the 200-move analysis, writes) them.</summary>
public interface IGameScore
{
    /// <summary>Remaining moves.</summary>
    int MovesCount { get; set; }

    /// <summary>The goal displays in level order.</summary>
    IReadOnlyList<BotGoal> Goals { get; }
}
