using System.Numerics;

namespace Fernhollow.Engine.UI;

/// <summary>An element that follows the pointer while it is dragged over it (a slider, a scroll view).</summary>
public interface IUiDragHandler
{
    /// <summary>
    /// True when the drag starts as soon as the pointer goes down (a slider); false when it starts only once the pointer
    /// has moved past the drag threshold, so a tap still clicks the button under it (a scroll view).
    /// </summary>
    bool DragsOnPress { get; }

    /// <summary>True while the handler takes drags (enabled and interactable).</summary>
    bool AcceptsDrag { get; }

    /// <summary>The drag starts with the pointer at <paramref name="position"/> (logical pixels, y up).</summary>
    void BeginDrag(Vector2 position);

    /// <summary>The pointer moved to <paramref name="position"/> by <paramref name="delta"/> since the last call.</summary>
    void Drag(Vector2 position, Vector2 delta);

    /// <summary>The pointer was released (or the drag was cancelled) at <paramref name="position"/>.</summary>
    void EndDrag(Vector2 position);
}
