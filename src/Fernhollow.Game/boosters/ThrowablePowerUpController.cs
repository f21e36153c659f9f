using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// A booster that takes the center stack's place and is thrown down a row like a stack, costing no move: the column
/// destroyer and the rocket. Until it is thrown it can be put away, and the center stack comes back.
/// </summary>
public abstract class ThrowablePowerUpController : BasePowerUpController
{
    /// <summary>Trail colour of the throwable cell.</summary>
    public Color TraceColor = Color.FromHex("#FFB347").WithAlpha(0.55f);

    /// <summary>The throwable cell that carries the model.</summary>
    public MultiObjectController? baseMultiObjectControler;

    /// <summary>The model on the throwable cell.</summary>
    public GameObject? destroyer;

    /// <summary>Cells still being worked on.</summary>
    public int cellCount;

    // The center stack the booster stands in for until it is thrown.
    private MultiObjectController? waitingStack;

    // A second press in the frame that armed the booster (a double click) does not put it away again.
    private long armedFrame = -1;

    /// <inheritdoc />
    public override bool IsArmed => hasProcess && StatusOfUse == 1 && baseMultiObjectControler is { rowIndex: -1 };

    /// <summary>Clip played when the booster is armed.</summary>
    protected abstract string ArmClip { get; }

    /// <summary>Name of the throwable cell (the throw treats "Rocket" specially).</summary>
    protected abstract string CellName { get; }

    /// <summary>Builds the model onto <paramref name="cell"/>.</summary>
    protected abstract GameObject BuildModel(Transform cell);

    /// <inheritdoc />
    public override void Cancel()
    {
        if (!IsArmed || baseMultiObjectControler is not { } throwable || Engine.EngineServices.Current.Clock.FrameCount == armedFrame)
            return;
        if (StateManager.Instance?.CurrentState != States.Idle)
            return;
        var slots = StackSlotManager.Instance;
        RemoveThrowable(throwable);
        if (waitingStack is { } stack)
        {
            stack.GameObject.SetActive(true);
            slots?.ChangeTheLastMultiObjectController(stack);
        }

        waitingStack = null;
        hasProcess = false;
        StatusOfUse = 0;
        RefundUse();
        AdjustButton();
    }

    /// <inheritdoc />
    protected override void EnablePowerUp()
    {
        Board.BoardFeedback.PlaySound(ArmClip);
        cellCount = 0;
        armedFrame = Engine.EngineServices.Current.Clock.FrameCount;
        var board = GridManager.instance ?? throw new InvalidOperationException("A booster is armed under the board, and the scene has no GridManager.");
        var start = GameManager.instance?.centerObjectInitialPosition ?? Vector3.Zero;
        var cell = UtilsClass.CreateGridObject(board.StackContainer.Transform, -1, -1, start, Vector3.One, hasScaleAnim: false);
        cell.SetTraceColor(TraceColor);
        cell.entityType = EntityType.PowerUp;
        cell.GameObject.Name = CellName;
        cell.IsPowerUp = true;
        cell.IsInitializeStackUpControllerDone = true;
        baseMultiObjectControler = cell;
        destroyer = BuildModel(cell.Transform);
        isInitializingDone = true;

        // The center stack is hidden rather than thrown away, so the booster can still be put away unused.
        var slots = StackSlotManager.Instance ?? throw new InvalidOperationException("A booster takes the center stack's place, and the scene has no StackSlotManager.");
        waitingStack = slots.GetActiveMultiObjectController();
        waitingStack?.GameObject.SetActive(false);
        slots.ChangeTheLastMultiObjectController(cell);
        StatusOfUse = 1;
    }

    /// <summary>Once thrown, the center stack it stood in for is thrown away, uncounted.</summary>
    protected void DiscardWaitingStack()
    {
        if (waitingStack is { } stack)
        {
            stack.GameObject.SetActive(true);
            stack.DisableObject();
        }

        waitingStack = null;
    }

    /// <summary>Removes the model and the throwable cell, and ends the booster.</summary>
    protected void DestroyPowerUp()
    {
        if (baseMultiObjectControler is { } throwable)
            RemoveThrowable(throwable);
    }

    /// <summary>Closes the throw like a finished merge sequence (board check, level-complete and move checks).</summary>
    protected void CloseThrow()
    {
        hasProcess = false;
        AdjustButton();
        if (GameManager.instance?.IsContinuous ?? false)
            EventManager.instance?.CenterObjectInitializing();
        StackSlotManager.Instance?.CompletedEventCallback();
    }

    private void RemoveThrowable(MultiObjectController throwable)
    {
        if (destroyer is { } model)
        {
            model.Transform.SetParent(null);
            model.Destroy();
        }

        destroyer = null;
        if (throwable.rowIndex >= 0 && GridManager.instance?.grid is { } grid && ReferenceEquals(grid.GetElement<MultiObjectController>(throwable.rowIndex, throwable.columnIndex), throwable))
            grid.RemoveElement(throwable.rowIndex, throwable.columnIndex);
        throwable.Transform.LocalScale = Vector3.One;
        throwable.entityType = EntityType.Empty;
        throwable.Release();
        baseMultiObjectControler = null;
    }
}
