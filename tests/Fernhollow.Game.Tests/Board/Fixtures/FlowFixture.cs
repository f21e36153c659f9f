using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using BoardGrid = Fernhollow.Game.Board.Grid;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>
/// A whole game scene run headless from an inline level (see <see cref="FlowFixtureLevel"/>): the real board engine,
/// with center stacks and refills dealt by <see cref="Composer"/>. Drive it with touches and frames, read the board back.
/// </summary>
internal sealed class FlowFixture
{
    private Vector2 pointer;

    private FlowFixture(Level level, FlowFixtureSetup setup)
    {
        Host = new HeadlessHost(setup.Seed, preferences: setup.Preferences);
        Prefs.SetInt("level", 0);
        Prefs.SetInt("currentLevel", setup.LevelIndex);
        if (setup.FirstThrowTutorialDone)
            Prefs.SetInt("TUTORIAL1", 1);
        if (setup.BoxTutorialDone)
            Prefs.SetInt("TUTORIAL4", 1);
        if (setup.NoAds)
            Prefs.SetInt("NOADS", 1);
        setup.BeforeBuild?.Invoke();
        var parameters = new GameObject("Parameters").AddComponent<GameParameterManager>().currentGameParameters.gameParameterDatas;
        parameters.heartParameters.hasHeart = false;
        parameters.animationParameters.hasFixedAnimation = false;
        parameters.animationParameters.hasFasterAnimation = false;
        parameters.possibilityParameters.hasNewPossibility = false;
        parameters.visualParameters.hasNewVisual = false;
        parameters.gameMechanicParameters.isContinuousThrowing = setup.Continuous;
        setup.Tune?.Invoke(parameters);
        CellComposition.Current = Composer;
        if (setup.Boosters is { } boosters)
        {
            PowerupManager.Catalog = boosters;
            PowerupManager.Create(withScreen: true);
        }

        Root = BoardScene.Create(new BoardSceneOptions { Level = level });
        if (!setup.RealMergeSequence)
            FlowFixtureSequence.Install(new FlowFixtureSequence.Script(Events.Add));
        var hub = EventManager.instance!;
        hub.OnFreeze += () => Events.Add("Freeze");
        hub.OnDraging += () => Events.Add("Draging");
        hub.OnIdle += () => Events.Add("Idle");
        hub.OnThrowingEvent += x => Events.Add("Throwing");
        hub.OnCenterObjectInitialized += () => Events.Add("CenterObjectInitialized");
        var gridHub = GridEventManager.instance!;
        gridHub.OnGridControl += () => Events.Add("GridControl");
        gridHub.OnGridMovingUp += () => Events.Add("GridMovingUp");
        gridHub.OnGridFilling += () => Events.Add("GridFilling");
        gridHub.OnGridReady += () => Events.Add("GridReady");

        // Listeners run in attach order: re-attaching the state machines after the recorder makes it log each event
        // before the events its entry action raises.
        foreach (var machine in new Component[] { StateManager.Instance!, GridStateManager.Instance! })
        {
            machine.Enabled = false;
            machine.Enabled = true;
        }
    }

    public HeadlessHost Host { get; }

    public GameObject Root { get; }

    public FlowFixtureComposer Composer { get; } = new();

    /// <summary>Events raised on the two hubs, in order, by name.</summary>
    public List<string> Events { get; } = new();

    public BoardGrid Grid => GridManager.instance!.grid!;

    public GameManager Game => GameManager.instance!;

    public StackSlotManager Slots => StackSlotManager.Instance!;

    public InteractionController Input => InteractionController.instance!;

    public States State => StateManager.Instance!.CurrentState;

    public StatesGrid GridState => GridStateManager.Instance!.CurrentStateGrid;

    public MultiObjectController? ActiveStack => Slots.GetActiveMultiObjectController();

    public int Moves
    {
        get => MoveCounter.MovesCount;
        set => MoveCounter.MovesCount = value;
    }

    /// <summary>True when the board is ready and a built center stack waits for the player.</summary>
    public bool IsWaitingForPlayer =>
        State == States.Idle && GridState == StatesGrid.GridReady && ActiveStack is { IsInitializeStackUpControllerDone: true } && Slots.IsActiveCenterObjectWaiting();

    /// <summary>Builds the scene and runs it until the player may throw.</summary>
    public static FlowFixture Start(Level level, FlowFixtureSetup? setup = null)
    {
        var fixture = Build(level, setup);
        fixture.StepUntilWaiting();
        return fixture;
    }

    /// <summary>Builds the scene without running a frame: the level starts on the first one.</summary>
    public static FlowFixture Build(Level level, FlowFixtureSetup? setup = null) => new(level, setup ?? new FlowFixtureSetup());

    /// <summary>Runs frames until the player may throw again.</summary>
    public void StepUntilWaiting(int maxFrames = 3_000) =>
        Assert.True(Host.StepUntil(() => IsWaitingForPlayer, maxFrames), $"the game never came back to the player (state {State}, board {GridState})");

    /// <summary>Presses and lets go of a key over one frame.</summary>
    public void PressKey(Key key)
    {
        Host.Services.Input.SetKey(key, true);
        Host.Step();
        Host.Services.Input.SetKey(key, false);
    }

    /// <summary>Runs frames until the thrown active stack has landed on the board.</summary>
    public void StepUntilLanded(int maxFrames = 600) =>
        Assert.True(Host.StepUntil(() => ActiveStack is { rowIndex: not -1 }, maxFrames), "the thrown stack never landed");

    /// <summary>Touches down over world x = <paramref name="x"/> and holds for <paramref name="frames"/> frames in place.</summary>
    public void Press(float x, int frames = 1)
    {
        pointer = ScreenOf(x);
        for (var i = 0; i < frames; i++)
            Frame(down: true);
    }

    /// <summary>Moves the held finger to world x = <paramref name="x"/> over <paramref name="frames"/> frames, then holds it there as long.</summary>
    public void DragTo(float x, int frames = 10)
    {
        var from = pointer;
        var to = ScreenOf(x);
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Frame(down: true);
        }

        for (var i = 0; i < frames; i++)
            Frame(down: true);
    }

    /// <summary>Lifts the finger.</summary>
    public void Release() => Frame(down: false);

    /// <summary>A tap at world x: down one frame, up the next.</summary>
    public void Tap(float x)
    {
        Press(x);
        Release();
    }

    /// <summary>Drags the center stack to world x (long enough to settle there) and lets it go.</summary>
    public void Throw(float x)
    {
        Press(ActiveStack!.Transform.Position.X);
        DragTo(x, 60);
        Release();
    }

    /// <summary>The cell at (row, column), or null.</summary>
    public MultiObjectController? Cell(int row, int column) => Grid.GetElement<MultiObjectController>(row, column);

    /// <summary>Asserts that every cell of the board stands at the world position of its square.</summary>
    public void AssertCellsStandOnTheirSquares() =>
        Assert.All(Grid.GetElements<MultiObjectController>(), cell => Assert.Equal(Grid.GetWorldPosition(cell.rowIndex, cell.columnIndex), cell.Transform.Position));

    /// <summary>One row as text, front first, like the level text (top group first): "R3+B2 . C2"; a box shows as "X" without its lives.</summary>
    public string Row(int row) => string.Join(' ', Grid.GetColumnElements<MultiObjectController>(row).Select(Token));

    private static string Token(MultiObjectController? cell)
    {
        if (cell is null)
            return ".";
        var groups = string.Join('+', cell.ObjectStackUpControllerStack.Select(g => Letter(g.ItemType) + g.stackedItems.Count.ToString(CultureInfo.InvariantCulture)));
        return (cell.entityType, cell.obstacleType) switch
        {
            (EntityType.Obstacle, ObstaclesType.Empty) => "#",
            (EntityType.Obstacle, ObstaclesType.Grass) => "~",
            (EntityType.Obstacle, ObstaclesType.Ice) => "I:" + groups,
            (EntityType.Obstacle, _) => "X",
            (EntityType.Lift, _) => "L:" + groups,
            _ => groups,
        };
    }

    private static string Letter(ItemType itemType) => itemType switch
    {
        ItemType.Red => "R", ItemType.Blue => "B", ItemType.Green => "G", ItemType.Cyan => "C", ItemType.Yellow => "Y",
        ItemType.Pink => "P", ItemType.Purple => "U", ItemType.Orange => "O", ItemType.LightGreen => "L", ItemType.DarkBlue => "D",
        _ => "?",
    };

    private Vector2 ScreenOf(float worldX)
    {
        var depth = Game.centerObjectInitialPosition.Z;
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(worldX, 0f, depth));
        return new Vector2(screen.X, screen.Y);
    }

    private void Frame(bool down)
    {
        Host.Services.Input.SetPointer(pointer, down);
        Host.Step();
    }
}
