using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Simulation;

/// <summary>The board's bare move counter, for scenes without a goal display: moves only, no goals.</summary>
internal sealed class MoveCounterScore : IGameScore
{
    /// <inheritdoc />
    public int MovesCount
    {
        get => MoveCounter.MovesCount;
        set => MoveCounter.MovesCount = value;
    }

    /// <inheritdoc />
    public IReadOnlyList<BotGoal> Goals => [];
}
