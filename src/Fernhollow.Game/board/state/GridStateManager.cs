using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// The board state machine: each event of <see cref="GridEventManager"/> records the new board state and runs its
/// entry action (build, check, move away, refill, ready). It listens while enabled.
/// </summary>
public sealed class GridStateManager : Component
{
    private static readonly PerGameSlot<GridStateManager> Instances = new();

    private StatesGrid currentStateGrid = StatesGrid.NA;
    private GridEventManager? hub;

    // A board check asked for while the board is still being built, moving away or refilling (continuous throwing closes turns at
    // any time): starting a second move or refill over the running one would leave both waiting for ever, so the check
    // runs once the board is ready.
    private bool isCheckPending;

    /// <summary>The board state machine of the game on this thread, or null when the scene has none.</summary>
    public static GridStateManager? Instance => Instances.Get();

    /// <summary>The current board state; setting it runs the new state's entry action.</summary>
    public StatesGrid CurrentStateGrid
    {
        get => currentStateGrid;
        set => Enter(value);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        hub = GridEventManager.instance ?? throw new InvalidOperationException("The board state machine needs the GridEventManager: create it first.");
        hub.OnGridInitializing += OnGridInitializing;
        hub.OnGridFilling += OnGridFilling;
        hub.OnGridReady += OnGridReady;
        hub.OnGridControl += OnGridControl;
        hub.OnGridMovingUp += OnGridMovingUp;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (hub is null)
            return;
        hub.OnGridInitializing -= OnGridInitializing;
        hub.OnGridFilling -= OnGridFilling;
        hub.OnGridReady -= OnGridReady;
        hub.OnGridControl -= OnGridControl;
        hub.OnGridMovingUp -= OnGridMovingUp;
        hub = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private void OnGridInitializing() => Enter(StatesGrid.GridInitializing);

    private void OnGridFilling() => Enter(StatesGrid.GridFilling);

    private void OnGridReady()
    {
        Enter(StatesGrid.GridReady);
        if (!isCheckPending)
            return;
        isCheckPending = false;

        // A throw that landed meanwhile runs sequences of its own; the last of them asks for the check again.
        if (!(StackSlotManager.Instance?.HasActiveSequence() ?? false))
            hub?.GridControl();
    }

    private void OnGridControl()
    {
        if (currentStateGrid is StatesGrid.GridInitializing or StatesGrid.GridMovingUp or StatesGrid.GridFilling)
        {
            isCheckPending = true;
            return;
        }

        Enter(StatesGrid.GridControl);
    }

    private void OnGridMovingUp() => Enter(StatesGrid.GridMovingUp);

    private void Enter(StatesGrid newState)
    {
        currentStateGrid = newState;
        CheckGridState(newState);
    }

    private static void CheckGridState(StatesGrid newState)
    {
        var board = GridManager.instance ?? throw new InvalidOperationException("The board state machine needs the GridManager in the scene.");
        switch (newState)
        {
            case StatesGrid.GridControl:
                board.CheckTheGrid();
                break;
            case StatesGrid.GridInitializing:
                BuildBoard(board);
                break;
            case StatesGrid.GridFilling:
                board.StartRoutine(board.FillGrid(), "GridManager.FillGrid");
                break;
            case StatesGrid.GridMovingUp:
                board.StartRoutine(board.MoveUpGridElements(), "GridManager.MoveUpGridElements");
                break;
            case StatesGrid.GridReady:
                BoardReady(board);
                break;
        }
    }

    private static void BuildBoard(GridManager board)
    {
        var level = LevelManager.instance?.CurrentGridLevel
            ?? throw new InvalidOperationException("The board cannot be built before a level has been chosen.");
        EnvironmentManager.instance?.GenerateEnvironment(level);
        board.StartRoutine(board.GenerateGrid(level), "GridManager.GenerateGrid");
        board.CreatePointers(level.levelData.GridData.row);
        if (IsContinuous)
            EventManager.instance?.CenterObjectInitializing();
    }

    private static void BoardReady(GridManager board)
    {
        board.ShowPointers();
        if (IsContinuous)
            return;
        if (!board.isFirstCenterObject)
            board.ShowAllText();
        if (BoardHooks.Boosters is { isUsedShuffler: true } boosters)
        {
            boosters.isUsedShuffler = false;
            return;
        }

        // A stack that was sent back (a refused throw) is still in play: announce it again rather than deal another
        // on top of it.
        if (StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true)
        {
            EventManager.instance?.CenterObjectInitialized();
            return;
        }

        EventManager.instance?.CenterObjectInitializing();
    }

    private static bool IsContinuous => GameManager.instance?.IsContinuous ?? false;
}
