using Fernhollow.Engine;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Goals;

/// <summary>
/// The running game scene as the next-stack generators read it: every property looks the live object up on each read,
/// so the level chosen at start, the goal counters as they fall and a rebuilt board are seen at once.
/// </summary>
public sealed class LiveGenerationScene : IGenerationScene
{
    private readonly List<GoalEntry> goalEntries = new();

    /// <inheritdoc />
    public Level Level => LevelManager.instance?.CurrentGridLevel
        ?? throw new InvalidOperationException("The generators read the level before one was chosen.");

    /// <inheritdoc />
    public GridParameters GridParameters => GameParameterManager.instance?.currentGameParameters.gameParameterDatas.gridParameters
        ?? throw new InvalidOperationException("The generators need the parameter tree, and the scene has no GameParameterManager.");

    /// <inheritdoc />
    /// <remarks>PERF: the generators read the goals several times a turn, so every read refills one list; a read holds
    /// until the next one.</remarks>
    public IReadOnlyList<GoalEntry> GoalEntries
    {
        get
        {
            goalEntries.Clear();
            if (UIController.instance?.goalImageHandlers is { } handlers)
            {
                for (var i = 0; i < handlers.Count; i++)
                {
                    var g = handlers[i];
                    goalEntries.Add(new GoalEntry(g.itemType, g.CurrentValue, g.isCompleted, g.isObstacleGoalType, g.isLiftGoalType));
                }
            }

            return goalEntries;
        }
    }

    /// <inheritdoc />
    public int MovesCount => UIController.instance?.MovesCount ?? 0;

    /// <inheritdoc />
    public IBoardView Board { get; } = new GridBoardView(() => GridManager.instance?.grid
        ?? throw new InvalidOperationException("The generators read the board before it was built."));

    /// <inheritdoc />
    public int CurrentLevel => CanvasController.instance?.currentLevel ?? 0;

    /// <inheritdoc />
    public IRandomSource SharedRandom => EngineServices.Current.Random;

    /// <inheritdoc />
    public List<ItemType> GridItemTypes => GridManager.instance?.gridItemTypes ?? [];

    /// <inheritdoc />
    public List<ItemType> CenterItemTypes => GridManager.instance?.centerItemTypes ?? [];

    /// <inheritdoc />
    public bool HasBoosterIntroductions => BoardHooks.Boosters is not null;

    /// <summary>
    /// Gives the current game a new pool generator and next-stack composer over the live scene (each scene load gets
    /// fresh ones). A scene whose deals are scripted (a composer of another kind installed before the build, as tests
    /// do) keeps the generators it was given.
    /// </summary>
    public static void Install()
    {
        if (CellComposition.Current is not (null or NextStackComposer))
            return;
        var scene = new LiveGenerationScene();
        _ = new PossibilityController(scene);
        CellComposition.Current = new NextStackComposer(scene);
    }
}
