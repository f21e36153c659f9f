using System.Numerics;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// Turns touches into the drag and the throw of the center stack: the stack follows the finger within the board's
/// width while the wave marker shows where it would land; on release it is sent back or snapped to its row and thrown.
/// </summary>
public sealed partial class InteractionController : Component
{
    /// <summary>Seconds a refused stack takes to go back to its start.</summary>
    public const float SendBackDuration = 0.25f;

    private static readonly PerGameSlot<InteractionController> Instances = new();

    /// <summary>A drag is open: set at touch down, cleared when the snap starts or a tutorial throw is refused.</summary>
    public bool isDragging;

    /// <summary>Set at touch down; the first drag step clears it and stops a running snap.</summary>
    public bool isDown;

    /// <summary>How fast the stack follows the finger.</summary>
    public float horizontalSpeed = 5f;

    /// <summary>Depth at which the finger's screen point is projected into the world.</summary>
    public float distanceCamToStack = 10f;

    /// <summary>The stack's position after the latest input step; its x decides the row.</summary>
    public Vector3 stackStartPos;

    /// <summary>On a board with an even number of rows, the side (−0.5 or +0.5) of the nearest whole number the stack is on.</summary>
    public float extraSlideDistance;

    /// <summary>The stack's x is held within ±this while it follows the finger.</summary>
    public float borderValue;

    /// <summary>The wave marker at the landing cell of the row under the stack.</summary>
    public WaveMarker? waveObject;

    /// <summary>Set by the booster introductions to block all input.</summary>
    public bool isPowerupActive;

    /// <summary>Where a refused stack is sent back to (local to the stack container).</summary>
    public Vector3 RelocationPosition = new(0f, 0f, -1.9f);

    /// <summary>Seconds of dragging since touch down.</summary>
    public float dragTime;

    /// <summary>Level number (1-based) of the box tutorial.</summary>
    public int tutorialLevel = 6;

    private MultiObjectController? draggedObject;
    private Routine? snapRoutine;
    private Tween? relocationTween;

    /// <summary>The input controller of the game on this thread, or null when the scene has none.</summary>
    public static InteractionController? instance => Instances.Get();

    /// <summary>The stack being dragged (or last dragged), or null.</summary>
    public MultiObjectController? DraggedObject => draggedObject;

    /// <summary>True when input may act: the game is idle or dragging, no booster introduction blocks it, and the pointer is not over a control.</summary>
    public bool IsClickable()
    {
        var state = StateManager.Instance?.CurrentState;
        return state is States.Idle or States.Draging && !isPowerupActive && !Input.PointerOverControl;
    }

    /// <summary>True when the touch (if any) is not over an interface control.</summary>
    public bool IsTouchable() => Input.TouchCount == 0 || !Input.PointerOverControl;

    /// <summary>Sends <paramref name="stack"/> back to <paramref name="point"/> (local) over <paramref name="duration"/> seconds, easing in.</summary>
    public void RelocateCenterObject(MultiObjectController stack, Vector3 point, float duration)
    {
        StopRelocation();
        relocationTween = stack.Transform.LocalMoveTo(point, duration).SetEase(Ease.InQuad);
    }

    /// <summary>At the end of the level: hides the markers and, in continuous mode, sends back a stack still being dragged.</summary>
    public void ResetCenterObject()
    {
        waveObject?.Hide();
        if (draggedObject is null)
            return;
        draggedObject.OnGetMouseButtonUp();
        if ((GameManager.instance?.IsContinuous ?? false) && isDragging)
            RelocateCenterObject(draggedObject, RelocationPosition, SendBackDuration);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsClickable() || Input.Touch is not { } touch)
            return;
        if (touch.Phase == TouchPhase.Began)
            HandleTouchDown();
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            HandleTouchDrag();
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            HandleTouchUp();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static InputState Input => EngineServices.Current.Input;

    private void StopRelocation()
    {
        relocationTween?.Kill();
        relocationTween = null;
    }
}
