using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class InteractionController
{
    /// <summary>
    /// The bot's throw: puts the active center stack at x = <paramref name="pos"/> and throws it as after a release
    /// (snap, tutorial rules, move), without a drag event, a permission or landing test, a sound or markers.
    /// </summary>
    public void SimulationInjection(float pos)
    {
        var stack = Slots().GetActiveMultiObjectController();
        if (stack is null)
            return;
        Game().IsCenterObjectDragging = true;
        draggedObject = stack;
        isDragging = true;
        isDown = true;
        stack.Transform.Position = stack.Transform.Position with { X = pos };
        stackStartPos = stack.Transform.Position;
        StartStackPosition(stack, true);
        isDragging = false;
    }

    /// <summary>Keyboard play: moves the stack <paramref name="lanes"/> rows sideways, picking it up first when no drag is open.</summary>
    public void StepStack(int lanes)
    {
        if (!isDragging && !BeginDrag())
            return;
        if (draggedObject is null)
            return;
        var grid = BoardGrid();
        var row = Math.Clamp(Slots().GetClosestRowIndex(draggedObject.Transform.Position.X) + lanes, 0, grid.GetRowLength() - 1);
        dragTime = Math.Max(dragTime, TapDuration);
        PlaceStack(draggedObject, Math.Clamp(grid.GetWorldPosition(row, 0).X, -borderValue, borderValue));
    }

    /// <summary>Keyboard play: lets the stack go where it is, through the same path as a release.</summary>
    public void ReleaseByKey()
    {
        if (!isDragging && !BeginDrag())
            return;
        dragTime = Math.Max(dragTime, TapDuration);
        HandleTouchUp();
    }
}
