using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class InteractionController
{
    /// <summary>Clip played when the stack is let go.</summary>
    public const string ThrowClip = "throwClip";

    // A release after less dragging than this is a tap: the stack goes under the finger at once.
    private const float TapDuration = 0.01f;

    // The wave marker floats this high over its landing cell.
    private const float WaveRaise = 0.1f;

    // Height given to the landing cell position the marker is placed from.
    private const float MarkerHeight = 0.05f;

    /// <summary>Moves <paramref name="stack"/> sideways toward the finger (eased with <paramref name="hasLerp"/>, else at once), within the border, and places the wave marker.</summary>
    public void SetStackPosition(MultiObjectController stack, bool hasLerp)
    {
        var finger = FingerWorldPoint(stack);
        var x = stack.Transform.Position.X;
        x = hasLerp ? x + ((finger.X - x) * Math.Clamp(horizontalSpeed * Time.DeltaTime, 0f, 1f)) : finger.X;
        PlaceStack(stack, Math.Clamp(x, -borderValue, borderValue));
    }

    /// <summary>The position for the wave marker: the landing cell of the row the stack would snap to, at height 0.05; its z is 0 when that row has no landing cell.</summary>
    public Vector3 GetNearestObjectPosition(MultiObjectController stack)
    {
        var slots = Slots();
        var grid = BoardGrid();
        var snap = SnapPosition(stack.Transform.Position.X, grid);
        var row = slots.GetClosestRowIndex(snap);
        var landing = grid.GetWorldPosition(row, grid.GetMinColumnIndex(row) - 1);
        return landing with { Y = MarkerHeight };
    }

    private void HandleTouchDown()
    {
        if (!IsTouchable())
            return;
        BeginDrag();
    }

    // Picks up the active center stack; false when the drag may not start (Freeze is raised then).
    private bool BeginDrag()
    {
        var game = Game();
        if (!game.CanIDrag())
        {
            EventManager.instance?.Freeze();
            return false;
        }

        game.IsCenterObjectDragging = true;
        StopRelocation();
        EventManager.instance?.Draging();
        StopStackPosition();
        draggedObject = Slots().GetActiveMultiObjectController();
        if (draggedObject is null)
            return false;
        stackStartPos = draggedObject.Transform.Position;
        draggedObject.OnGetMouseButtonDown();
        dragTime = 0f;
        isDragging = true;
        isDown = true;
        BoardFeedback.Haptic(HapticPattern.Selection);
        return true;
    }

    private void HandleTouchDrag()
    {
        if (!isDragging || draggedObject is null)
            return;
        var game = Game();
        if (!game.CanIDrag())
        {
            EventManager.instance?.Freeze();
            return;
        }

        game.IsCenterObjectDragging = true;
        if (isDown)
        {
            StopStackPosition();
            isDown = false;
        }

        dragTime += Time.DeltaTime;
        SetStackPosition(draggedObject, true);
    }

    private void HandleTouchUp()
    {
        if (!isDragging || draggedObject is null)
            return;
        var game = Game();
        var stack = draggedObject;
        if (!game.CanIDrag())
        {
            stack.OnGetMouseButtonUp();
            waveObject?.Hide();
            EventManager.instance?.Freeze();
            return;
        }

        game.IsCenterObjectDragging = true;
        if (stack.GameObject.Name != StackSlotManager.RocketName)
            BoardFeedback.PlaySound(ThrowClip);
        if (dragTime < TapDuration)
            SetStackPosition(stack, false);
        waveObject?.Hide();
        var slots = Slots();

        // Judge the row the snap will pull the stack to: halfway between two rows the nearest-row rule and the snap's
        // rounding would otherwise pick different rows, and a move would be spent on a row that cannot take the stack.
        if (!slots.IsTargetCellEmpty(SnapPosition(stackStartPos.X, BoardGrid())))
        {
            RelocateCenterObject(stack, RelocationPosition, SendBackDuration);
            game.IsCenterObjectDragging = false;
            stack.OnGetMouseButtonUp();
            if (!slots.HasActiveSequence())
                GridEventManager.instance?.GridControl();
            EventManager.instance?.Idle();
            return;
        }

        StartStackPosition(stack, true);
        isDragging = false;
    }

    // Puts the stack at x (y and z kept), remembers the position and shows the wave marker over its landing cell.
    private void PlaceStack(MultiObjectController stack, float x)
    {
        stack.Transform.Position = stack.Transform.Position with { X = x };
        stackStartPos = stack.Transform.Position;
        if (waveObject is null)
            return;
        var marker = GetNearestObjectPosition(stack);
        waveObject.ShowAt(marker + new Vector3(0f, WaveRaise, 0f), visible: marker.Z != 0f);
    }

    // The nearest row centre: x taken to the nearest whole number (halves to even), and on an even board moved half a
    // row toward the side x lies on.
    private float SnapPosition(float x, Grid grid)
    {
        var nearest = MathF.Round(x, MidpointRounding.ToEven);
        if (grid.GetRowLength() % 2 == 0)
            extraSlideDistance = x < nearest ? -0.5f : 0.5f;
        return nearest + extraSlideDistance;
    }

    private Vector3 FingerWorldPoint(MultiObjectController stack)
    {
        var camera = Camera.Main;
        if (camera is null)
            return stack.Transform.Position;
        var screen = Input.Touch?.Position ?? Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(screen, distanceCamToStack));
    }

    private static GameManager Game() =>
        GameManager.instance ?? throw new InvalidOperationException("Throwing needs the GameManager in the scene.");

    private static StackSlotManager Slots() =>
        StackSlotManager.Instance ?? throw new InvalidOperationException("Throwing needs the StackSlotManager in the scene.");

    private static Grid BoardGrid() =>
        GridManager.instance?.grid ?? throw new InvalidOperationException("Throwing needs a board, and none has been built.");
}
