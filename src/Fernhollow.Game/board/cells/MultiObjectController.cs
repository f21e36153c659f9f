using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board;

/// <summary>
/// A cell: one square of the board, or the center stack the player throws. It holds a pile of groups
/// (the top group is the one that merges) and may carry an obstacle or a lift.
/// </summary>
public partial class MultiObjectController : Component, IBaseGridObject, IGridPile
{
    /// <summary>The pile; the top is the last group pushed.</summary>
    public Stack<ObjectStackUpController> ObjectStackUpControllerStack = new();

    /// <summary>Number of groups: the pile size after building, lowered by one when the top group leaves.</summary>
    public int StackUpGroupCount;

    /// <summary>The pile (and lift or obstacle) has finished building.</summary>
    public bool IsInitializeStackUpControllerDone;

    /// <summary>The cell's board-move animation has ended.</summary>
    public bool IsMoveUpCompleted;

    /// <summary>Set by the motion service when a linear move of this cell has ended.</summary>
    public bool isMovingReplaced;

    /// <summary>This center stack is a booster.</summary>
    public bool IsPowerUp;

    /// <summary>Lift object over the pile, or null; it is never part of the pile.</summary>
    public ObjectStackUpController? LiftStackUpController;

    /// <summary>Obstacle of the cell, or null.</summary>
    public ObjectStackUpController? ObstacleStackUpController;

    /// <summary>Board row; −1 for the center stack.</summary>
    public int rowIndex = -1;

    /// <summary>Board column; −1 for the center stack.</summary>
    public int columnIndex = -1;

    /// <summary>Column before the last change of <see cref="ColumnIndex"/>; drives the board-move animation.</summary>
    public int previousColumnIndex = -1;

    /// <summary>Obstacle kind of an obstacle cell.</summary>
    public ObstaclesType obstacleType;

    /// <summary>The pile became empty during a merge; the cell is released when that merge sequence ends.</summary>
    public bool IsToBeInvisible;

    /// <summary>The count label floating above the top group.</summary>
    public CountLabel? stackedCountLabel;

    /// <summary>The groups of the pile this cell builds now, as its composer filled them; kept for the cell's next pile.</summary>
    public PileGroupList PileGroups { get; } = new();

    /// <summary>Offset of the count label from the top block.</summary>
    public Vector3 labelPositionOffset = new(0f, 0.08f, 0f);

    /// <summary>Level number of the first feature introduction, read by the composition rules.</summary>
    public int tutorialLevel = 6;

    /// <summary>Unlock level of the shuffler, read by the composition rules.</summary>
    public int shufflerLevel = 8;

    /// <summary>Unlock level of the center changer, read by the composition rules.</summary>
    public int centerChangerLevel = 12;

    /// <summary>The cached parameter tree.</summary>
    public GameParameterDatas? gameParameterDatas;

    /// <summary>The pool this cell came from and returns to.</summary>
    public ObjectPoolingMultiObjectController? m_pool;

    /// <summary>Unique identifier, renewed each time the cell is taken from its pool.</summary>
    public Guid ID { get; private set; } = CellIds.Next();

    /// <summary>Cell kind.</summary>
    public EntityType entityType { get; set; }

    /// <summary>Board row (same as <see cref="rowIndex"/>).</summary>
    public int RowIndex
    {
        get => rowIndex;
        set => rowIndex = value;
    }

    /// <summary>Board column; setting it keeps the old value as the previous column and renames the cell "x{row}y{column}".</summary>
    public int ColumnIndex
    {
        get => columnIndex;
        set
        {
            previousColumnIndex = columnIndex;
            columnIndex = value;
            GameObject.Name = CellNames.For(rowIndex, columnIndex);
        }
    }

    /// <summary>Column before the last change (same as <see cref="previousColumnIndex"/>).</summary>
    public int PreviousColumnIndex
    {
        get => previousColumnIndex;
        set => previousColumnIndex = value;
    }

    /// <summary>The top group as the grid queries see it, or null when the pile is empty.</summary>
    public GridTopGroup? GetGridTopGroup() =>
        GetTopFromObjectStackUpControllerStack() is { } top ? new GridTopGroup(top.ItemType, top.stackedItems.Count, top.IsBusy) : null;

    /// <summary>The top group, or null when the pile is empty.</summary>
    public ObjectStackUpController? GetTopFromObjectStackUpControllerStack() =>
        ObjectStackUpControllerStack.Count > 0 ? ObjectStackUpControllerStack.Peek() : null;

    /// <summary>
    /// Pops the top group. A Standard or Lift cell that loses its last group leaves the board matrix at once
    /// but stays visible until its merge sequence ends.
    /// </summary>
    public virtual void RemoveTopbjectStackUpControllerStack()
    {
        StackUpGroupCount--;
        if (ObjectStackUpControllerStack.Count > 0)
            ObjectStackUpControllerStack.Pop();
        if (StackUpGroupCount == 0 && entityType is EntityType.Standard or EntityType.Lift)
        {
            IsToBeInvisible = true;
            BoardMatrix.Remove(this);
        }
    }

    /// <summary>Empties the cell (groups, blocks, lift, obstacle), takes it off the board and returns it to its pool.</summary>
    public virtual void DisableObject()
    {
        foreach (var group in ObjectStackUpControllerStack)
        {
            group.ClearStack();
            group.Transform.SetParent(null);
            group.Release();
            group.stackedItems.Clear();
        }

        if (LiftStackUpController is { } lift)
        {
            (lift as ILiftStackUp)?.ReleaseLiftPiece();
            lift.Transform.SetParent(null);
            lift.Release();
            LiftStackUpController = null;
        }

        // An obstacle leaving with its cell goes back to its pool too, or the pooled cell would carry it into its next use.
        if (ObstacleStackUpController is { } obstacle)
        {
            obstacle.ClearStack();
            obstacle.Transform.SetParent(null);
            obstacle.Release();
            ObstacleStackUpController = null;
        }

        ObjectStackUpControllerStack.Clear();
        entityType = EntityType.Empty;
        BoardMatrix.Remove(this);
        Release();
    }

    /// <summary>Returns the cell to the pool it came from, hiding it and its label; a cell with no pool is destroyed.</summary>
    public void Release()
    {
        HideLabel();
        targetTrace?.SetActive(false);
        if (m_pool is null)
            GameObject.Destroy();
        else
            m_pool.Release(this);
    }

    /// <summary>Resets the cell when its pool hands it out again.</summary>
    protected internal virtual void OnTakenFromPool()
    {
        StackUpGroupCount = 0;
        rowIndex = -1;
        ColumnIndex = -1;
        ObjectStackUpControllerStack.Clear();
        IsInitializeStackUpControllerDone = false;
        IsMoveUpCompleted = false;
        isMovingReplaced = false;
        LiftStackUpController = null;
        ObstacleStackUpController = null;
        ID = CellIds.Next();
        IsPowerUp = false;
        IsToBeInvisible = false;
        obstacleType = ObstaclesType.None;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        gameParameterDatas = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        var levels = CellTutorialLevels.Current;
        if (levels is null)
            return;
        tutorialLevel = levels.TutorialLevel;
        shufflerLevel = levels.ShufflerLevel;
        centerChangerLevel = levels.CenterChangerLevel;
    }
}
