using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle, laid out the usual way: anchors pick a point
/// (or a stretch) of the parent, the pivot sits at that point plus <see cref="AnchoredPosition"/>, and the size is the
/// stretch plus <see cref="Size"/>. Pixels are logical, y up. The transform's local scale scales the element about its
/// pivot, and children with it.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent (0–1).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent (0–1).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle (fractions of its size) that sits at the anchored position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in the parent's pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size in pixels added to the anchors' stretch (the plain size when both anchors are equal).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Draw order among siblings: higher draws later (on top); equal values keep the sibling order.</summary>
    public int SortOrder { get; set; }

    /// <summary>The rectangle of the parent element, or null when the parent is the whole screen.</summary>
    public UiRect? ParentRect => Transform.Parent?.GameObject.GetComponent<UiRect>();

    /// <summary>Own size in own pixels, before any scale.</summary>
    public Vector2 LocalSize => (AnchorMax - AnchorMin) * (ParentRect?.LocalSize ?? LogicalScreen.Size) + Size;

    /// <summary>Where the element lies on the logical screen after every scale.</summary>
    public UiBox ScreenBox
    {
        get
        {
            var (origin, scale) = ScreenFrame();
            return BoxOf(origin, scale, LocalSize);
        }
    }

    /// <summary>Makes the element fill its parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>Places the element at one anchor point of its parent (the pivot on the same point), with a size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        Size = size;
        AnchoredPosition = offset;
    }

    /// <summary>Screen position of this element's lower-left corner and the scale from its own pixels to screen pixels.</summary>
    internal (Vector2 Origin, Vector2 Scale) ScreenFrame()
    {
        var parent = ParentRect;
        var (parentOrigin, parentScale) = parent?.ScreenFrame() ?? (Vector2.Zero, Vector2.One);
        var (origin, scale, _) = FrameIn(parentOrigin, parentScale, parent?.LocalSize ?? LogicalScreen.Size);
        return (origin, scale);
    }

    /// <summary>
    /// This element's lower-left corner on screen, its scale and its own size, laid out in a parent whose frame is
    /// already known; a walk down the tree passes each frame on instead of climbing back up for every element.
    /// </summary>
    internal (Vector2 Origin, Vector2 Scale, Vector2 Size) FrameIn(Vector2 parentOrigin, Vector2 parentScale, Vector2 parentSize)
    {
        var size = (AnchorMax - AnchorMin) * parentSize + Size;
        var pivotInParent = (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentSize + AnchoredPosition;
        var scale = parentScale * new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var pivotOnScreen = parentOrigin + pivotInParent * parentScale;
        return (pivotOnScreen - Pivot * size * scale, scale, size);
    }

    /// <summary>The screen box of an element with the given frame and own size; a mirrored (negative) size still gives a positive box.</summary>
    internal static UiBox BoxOf(Vector2 origin, Vector2 scale, Vector2 localSize)
    {
        var size = localSize * scale;
        var x = size.X < 0f ? origin.X + size.X : origin.X;
        var y = size.Y < 0f ? origin.Y + size.Y : origin.Y;
        return new UiBox(x, y, MathF.Abs(size.X), MathF.Abs(size.Y));
    }
}
