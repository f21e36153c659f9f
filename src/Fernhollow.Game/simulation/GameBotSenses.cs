using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Simulation;

/// <summary>The strategies' view of the live game, taken fresh for every decision.</summary>
public sealed class GameBotSenses : IBotSenses
{
    private readonly List<BotGroup> centerGroups = new();
    private readonly Func<IGameScore?> score;
    private BotBoard board = new(1, 1);

    /// <summary>Creates the view; goals come from <paramref name="score"/>.</summary>
    public GameBotSenses(Func<IGameScore?> score) => this.score = score;

    /// <inheritdoc />
    public BotBoard Board => board;

    /// <inheritdoc />
    public bool HasCenterStack { get; private set; }

    /// <inheritdoc />
    public IReadOnlyList<BotGroup> CenterGroups => centerGroups;

    /// <inheritdoc />
    public IReadOnlyList<BotGoal> Goals => score()?.Goals ?? [];

    /// <inheritdoc />
    public IRandomSource Random => EngineServices.Current.Random;

    /// <summary>Reads the board and the active center stack as they are now.</summary>
    public void Refresh()
    {
        if (GridManager.instance?.grid is { } grid)
            board = BotBoard.From(grid, board);
        centerGroups.Clear();
        var stack = StackSlotManager.Instance?.GetActiveMultiObjectController();
        HasCenterStack = stack is not null;
        if (stack is null)
            return;
        foreach (var group in stack.ObjectStackUpControllerStack)
            centerGroups.Add(new BotGroup(group.ItemType, group.value));
    }

    /// <summary>The active center stack's groups, top first, as the item analysis counts them.</summary>
    public static IEnumerable<ObjectStackUpController> ActiveCenterGroups() =>
        StackSlotManager.Instance?.GetActiveMultiObjectController()?.ObjectStackUpControllerStack ?? Enumerable.Empty<ObjectStackUpController>();
}
