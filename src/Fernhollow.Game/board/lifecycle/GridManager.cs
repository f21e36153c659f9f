using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>
/// Owns the board of the level: builds it, and after every turn moves it away from the player when its front line is
/// taken and refills it; shows the row pointers, refreshes the count labels and lets merges hit nearby obstacles.
/// </summary>
public sealed partial class GridManager : Component, IGridBuilder
{
    private static readonly PerGameSlot<GridManager> Instances = new();

    // Orthogonal neighbours hit by a merge, in this order.
    private static readonly (int Row, int Column)[] ObstacleNeighbours = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The board of the current level.</summary>
    public Grid? grid;

    /// <summary>World size of one square.</summary>
    public float CellSize = 1f;

    /// <summary>Parent of every cell, the center stacks included.</summary>
    public GameObject StackContainer = null!;

    /// <summary>Parent of the floor tiles.</summary>
    public GameObject baseContainer = null!;

    /// <summary>Makes one floor tile under the given parent.</summary>
    public Func<Transform, GameObject> baseTemplate = BoardArt.FloorTile;

    /// <summary>Parent of the row pointers.</summary>
    public GameObject pointerContainer = null!;

    /// <summary>Makes one row pointer under the given parent.</summary>
    public Func<Transform, GameObject> pointerTemplate = BoardArt.RowPointer;

    /// <summary>One pointer per row, created at level start.</summary>
    public readonly List<GameObject> pointerList = new();

    /// <summary>New cells finished so far in the current refill.</summary>
    public int filledMissingItemCount;

    /// <summary>New cells the current refill must create.</summary>
    public int missingTotalItemCount;

    /// <summary>No center stack has been completed yet in this level.</summary>
    public bool isFirstCenterObject = true;

    /// <summary>Colour history of board cells kept for the next-stack generator.</summary>
    public readonly List<ItemType> gridItemTypes = new();

    /// <summary>Colour history of center stacks kept for the next-stack generator.</summary>
    public readonly List<ItemType> centerItemTypes = new();

    private readonly List<MultiObjectController> cells = new();
    private readonly List<MultiObjectController> hitObstacles = new(ObstacleNeighbours.Length);
    private Level? level;

    /// <summary>The board manager of the game on this thread, or null when the scene has none.</summary>
    public static GridManager? instance => Instances.Get();

    /// <summary>The level whose board is being played.</summary>
    public Level Level => level ?? throw new InvalidOperationException("No board has been built yet.");

    /// <summary>Raises the move away from the player when the front line holds a cell, else the refill.</summary>
    public void CheckTheGrid()
    {
        if (GetAnyItemOnFirstLine())
            GridEventManager.instance?.GridMovingUp();
        else
            GridEventManager.instance?.GridFilling();
    }

    /// <summary>True when some square of the front line holds a cell that is not emptied.</summary>
    public bool GetAnyItemOnFirstLine() => CountFrontLine() > 0;

    /// <summary>True when every square of the front line holds a cell that is not emptied (false for a board without rows).</summary>
    public bool IsFirstRowFull() => grid is { } board && board.GetRowLength() > 0 && CountFrontLine() == board.GetRowLength();

    /// <summary>True when (<paramref name="row"/>, <paramref name="col"/>) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int col) => grid is { } board && board.IsInside(row, col);

    /// <summary>A merge or collection at (<paramref name="row"/>, <paramref name="column"/>) hits the obstacles beside it.</summary>
    /// <remarks>PERF: the cells hit are all found before any obstacle acts, in one kept list, as every merge asks.</remarks>
    public void InteractObstacles(int row, int column)
    {
        if (grid is not { } board)
            return;
        var hit = hitObstacles;
        hit.Clear();
        foreach (var (dr, dc) in ObstacleNeighbours)
        {
            if (board.GetElement<MultiObjectController>(row + dr, column + dc) is { entityType: EntityType.Obstacle, obstacleType: not ObstaclesType.None } cell)
                hit.Add(cell);
        }

        foreach (var cell in hit)
        {
            if (cell.obstacleType != ObstaclesType.Empty && cell.ObstacleStackUpController is IObstacleStackUp obstacle)
                obstacle.ExecuteObstacleAction();
        }
    }

    /// <summary>Refreshes the count label of every Standard and Lift cell.</summary>
    public void ShowAllText()
    {
        foreach (var cell in Cells())
        {
            if (GridExtensions.IsMovable(cell))
                cell.ShowText(false);
        }
    }

    /// <summary>For every cell in row-major order: refreshes its label and starts its move to its current square.</summary>
    public void MoveALLToNewColumn(bool IsColumnFilling, bool IsRowFilling)
    {
        foreach (var cell in Cells())
        {
            cell.ShowText(false);
            cell.MoveToNewColumn(IsColumnFilling, IsRowFilling);
        }
    }

    /// <inheritdoc />
    public IBaseGridObject CreateCell(int row, int column, EntityData square, Vector3 position)
    {
        var cell = UtilsClass.CreateGridObject(StackContainer.Transform, row, column, position, Vector3.One, hasScaleAnim: false);
        switch (square.entityType)
        {
            case EntityType.Standard:
                cell.Initialize(Level, square.stackList, isFirstInitialized: true);
                cell.GameObject.Tag = GlobalVariables.BaseObjectTag;
                cell.entityType = EntityType.Standard;
                break;
            case EntityType.Lift:
                cell.Initialize(Level, square.stackList, isFirstInitialized: true);
                cell.GameObject.Tag = GlobalVariables.BaseObjectTag;
                cell.Initialize(square.liftType, isFirstInitialized: true);
                cell.entityType = EntityType.Lift;
                break;
            case EntityType.Obstacle:
                if (square.obstacleType == ObstaclesType.Ice)
                    cell.Initialize(Level, square.stackList, isFirstInitialized: true);
                cell.Initialize(square.obstacleType, square.value);
                break;
        }

        return cell;
    }

    /// <inheritdoc />
    public void CreateFloorTile(Vector3 position) =>
        UtilsClass.CreateEnvironmentObject(baseTemplate, baseContainer.Transform, position, Vector3.Zero, Vector3.One);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        StackContainer = new GameObject("StackContainer", Transform);
        baseContainer = new GameObject("BaseContainer", Transform);
        pointerContainer = new GameObject("PointerContainer", Transform);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Instances.ClearIf(this);
        if (ReferenceEquals(BoardMatrix.Current, grid))
            BoardMatrix.Current = null;
    }

    // PERF: the board's cells are walked several times a turn; one list is refilled for each walk.
    private List<MultiObjectController> Cells()
    {
        cells.Clear();
        grid?.CollectElements(cells);
        return cells;
    }

    private int CountFrontLine()
    {
        if (grid is not { } board)
            return 0;
        var count = 0;
        for (var r = 0; r < board.GetRowLength(); r++)
        {
            if (board.GetElement<IBaseGridObject>(r, 0) is { entityType: not EntityType.Empty })
                count++;
        }

        return count;
    }
}
