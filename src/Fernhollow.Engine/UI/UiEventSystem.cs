using System.Runtime.CompilerServices;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Routes the single pointer to the interface once per frame: sets <see cref="InputState.PointerOverControl"/>,
/// presses the button under a touch that begins, and clicks it when the touch ends over it again.
/// </summary>
public sealed class UiEventSystem
{
    private static readonly ConditionalWeakTable<SceneManager, UiEventSystem> Systems = new();
    private readonly UiTree tree = new();
    private long processedFrame = -1;
    private UiButton? pressed;

    /// <summary>Processes the pointer for the current frame of <paramref name="services"/>; later calls in the same frame do nothing.</summary>
    public static void Process(EngineServices services) =>
        Systems.GetValue(services.Scene, _ => new UiEventSystem()).Run(services);

    private void Run(EngineServices services)
    {
        var frame = services.Clock.FrameCount;
        if (frame == processedFrame)
            return;
        processedFrame = frame;
        var input = services.Input;
        tree.Collect(services.Scene);
        var hit = tree.HitTest(input.PointerPosition);
        input.PointerOverControl = hit is not null;
        var over = hit is { Interactable: true } target ? target.Button : null;
        if (pressed is { IsActiveAndEnabled: false } or { Interactable: false })
            Release();

        switch (input.Touch?.Phase)
        {
            case TouchPhase.Began:
                Release();
                pressed = over;
                break;
            case TouchPhase.Ended:
                var clicked = pressed is not null && ReferenceEquals(over, pressed) ? pressed : null;
                Release();
                clicked?.Click();
                return;
            case TouchPhase.Canceled:
            case null:
                Release();
                return;
        }

        if (pressed is not null)
            pressed.IsPressed = ReferenceEquals(over, pressed);
    }

    private void Release()
    {
        if (pressed is not null)
            pressed.IsPressed = false;
        pressed = null;
    }
}
