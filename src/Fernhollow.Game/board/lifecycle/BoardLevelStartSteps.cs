using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>What the game does once the level manager has chosen a level: goals and moves, the pool, the header, then the board build.</summary>
public sealed class BoardLevelStartSteps : ILevelStartSteps
{
    /// <inheritdoc />
    public void BuildGoals(Level level)
    {
        if (UIController.instance is { } goals)
        {
            goals.ShowGoalsAndMoves();
            return;
        }

        var index = GameParameterManager.instance?.currentGameParameters.gameParameterDatas.levelParameters.moveCountIndex ?? 0;
        MoveCounter.MovesCount = level.moveCounts[index];
    }

    /// <inheritdoc />
    public void FillPool(Level level) => PossibilityController.Instance.FillPool(false);

    /// <inheritdoc />
    public void StartHeaderAnimation() => BoardHooks.Shell?.StartHeaderAnimation();

    /// <inheritdoc />
    public void RaiseGridInitializing() => GridEventManager.instance?.GridInitializing();
}
