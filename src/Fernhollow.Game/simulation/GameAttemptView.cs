using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Data;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation;

/// <summary>The loggers' view of the live attempt: user, level, moves, goals and the board's groups.</summary>
public sealed class GameAttemptView : IAttemptView
{
    private readonly Func<IGameScore?> score;

    /// <summary>Creates the view; moves and goals come from <paramref name="score"/>.</summary>
    public GameAttemptView(Func<IGameScore?> score) => this.score = score;

    /// <inheritdoc />
    public string UserName => SimulatorManager.Instance?.currentUser?.name ?? "";

    /// <inheritdoc />
    public int LevelNumber => (CanvasController.instance?.level ?? 0) + 1;

    /// <inheritdoc />
    public int MovesLeft => score()?.MovesCount ?? 0;

    /// <inheritdoc />
    public IReadOnlyList<GoalRecord> Goals => (score()?.Goals ?? []).Select(g => new GoalRecord(g.itemType, g.currentValue)).ToList();

    /// <inheritdoc />
    public IEnumerable<(ItemType itemType, int value)> BoardGroups()
    {
        if (GridManager.instance?.grid is not { } grid)
            yield break;
        foreach (var cell in grid.GetElements<MultiObjectController>())
        {
            foreach (var group in cell.ObjectStackUpControllerStack)
                yield return (group.ItemType, group.value);
        }
    }
}
