using System.Numerics;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Routes the single pointer to the interface once per frame: sets <see cref="InputState.PointerOverControl"/>,
/// presses the button under a touch that begins and clicks it when the touch ends over it again, hands drags to the
/// slider or scroll view under the touch, and the mouse wheel to the scroll view under the pointer. A drag that takes
/// over cancels the press, so dragging a list never clicks the item it started on.
/// </summary>
public sealed class UiEventSystem
{
    /// <summary>Logical pixels the pointer must travel before a drag of a scroll view starts.</summary>
    public const float DragThreshold = 12f;

    private static readonly int Kind = SceneSlot.NewKind();
    private readonly UiTree tree = new();
    private long processedFrame = -1;
    private UiButton? pressed;
    private IUiDragHandler? dragCandidate;
    private IUiDragHandler? dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    /// <summary>Processes the pointer for the current frame of <paramref name="services"/>; later calls in the same frame do nothing.</summary>
    public static void Process(EngineServices services) => services.Scene.Slot<UiEventSystem>(Kind).Run(services);

    private void Run(EngineServices services)
    {
        var frame = services.Clock.FrameCount;
        if (frame == processedFrame)
            return;
        processedFrame = frame;
        var input = services.Input;
        tree.Collect(services.Scene);
        var hit = tree.HitTest(input.PointerPosition);
        input.PointerOverControl = hit is not null || dragging is not null;
        if (input.ScrollDelta != 0f && hit?.Scroll is { } wheel)
            wheel.Scroll(input.ScrollDelta);
        var over = hit is { Interactable: true } target ? target.Button : null;
        if (pressed is { IsActiveAndEnabled: false } or { Interactable: false })
            Release();
        if (dragging is { AcceptsDrag: false })
            EndDrag(input.PointerPosition);

        switch (input.Touch?.Phase)
        {
            case TouchPhase.Began:
                Release();
                EndDrag(input.PointerPosition);
                pressed = over;
                pressPosition = lastPosition = input.PointerPosition;
                dragCandidate = hit?.Drag is { AcceptsDrag: true } drag ? drag : null;
                if (dragCandidate is { DragsOnPress: true })
                    StartDrag(input.PointerPosition);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                FollowDrag(input.PointerPosition);
                break;
            case TouchPhase.Ended:
                FollowDrag(input.PointerPosition);
                var clicked = dragging is null && pressed is not null && ReferenceEquals(over, pressed) ? pressed : null;
                Release();
                EndDrag(input.PointerPosition);
                clicked?.Click();
                return;
            case TouchPhase.Canceled:
            case null:
                Release();
                EndDrag(input.PointerPosition);
                return;
        }

        if (pressed is not null)
            pressed.IsPressed = ReferenceEquals(over, pressed);
    }

    private void FollowDrag(Vector2 position)
    {
        if (dragging is null && dragCandidate is not null && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            StartDrag(pressPosition);
            Release();
        }

        if (dragging is not null && position != lastPosition)
            dragging.Drag(position, position - lastPosition);
        lastPosition = position;
    }

    private void StartDrag(Vector2 position)
    {
        dragging = dragCandidate;
        dragCandidate = null;
        lastPosition = position;
        dragging?.BeginDrag(position);
    }

    private void EndDrag(Vector2 position)
    {
        var ending = dragging;
        dragging = null;
        dragCandidate = null;
        ending?.EndDrag(position);
    }

    private void Release()
    {
        if (pressed is not null)
            pressed.IsPressed = false;
        pressed = null;
    }
}
