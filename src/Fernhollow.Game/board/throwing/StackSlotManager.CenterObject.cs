using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    /// <summary>Routine: makes the next center stack at its start position, then raises <c>CenterObjectInitialized</c>.</summary>
    public IEnumerator CreateCenterObject()
    {
        yield return CreateStandardController();
        EventManager.instance?.CenterObjectInitialized();
    }

    private IEnumerator CreateStandardController()
    {
        var board = GridManager.instance ?? throw new InvalidOperationException("A center stack is made under the board, and the scene has no GridManager.");
        var start = GameManager.instance?.centerObjectInitialPosition ?? Vector3.Zero;
        var cell = UtilsClass.CreateGridObject(board.StackContainer.Transform, -1, -1, start, Vector3.One, hasScaleAnim: false);
        cell.entityType = EntityType.Standard;
        yield return cell.InitializeCenterController(board.isFirstCenterObject);
        board.isFirstCenterObject = false;
        AddMultiObjectController(cell);
    }
}
