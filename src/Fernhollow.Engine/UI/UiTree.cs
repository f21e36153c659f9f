using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Walks every live canvas in draw order (canvases by sort order, parents before children, siblings by sort order)
/// and lists what to draw and what catches the pointer. Hosts draw <see cref="Items"/> in order; hit tests read
/// <see cref="HitTargets"/> from the end (topmost first).
/// </summary>
// PERF: this runs every frame (twice in the window: pointer routing and drawing). Each element's frame is laid out
// from its parent's as the walk goes down, instead of climbing back up the tree per element, and the sorts reuse
// lists, so a frame allocates nothing here.
public sealed class UiTree
{
    private readonly List<UiDrawItem> items = new();
    private readonly List<UiHitTarget> hits = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<Child> children = new();

    /// <summary>What to draw, bottom first.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>What catches the pointer, bottom first.</summary>
    public IReadOnlyList<UiHitTarget> HitTargets => hits;

    /// <summary>Rebuilds both lists from the live canvases of <paramref name="scene"/>.</summary>
    public void Collect(SceneManager scene)
    {
        items.Clear();
        hits.Clear();
        canvases.Clear();
        canvases.AddRange(Canvas.LiveIn(scene));
        SortCanvases();
        foreach (var canvas in canvases)
        {
            var go = canvas.GameObject;
            if (!go.ActiveInHierarchy || go.GetComponent<UiRect>() is not { } rect)
                continue;
            var parent = rect.ParentRect;
            var (origin, scale) = parent?.ScreenFrame() ?? (Vector2.Zero, Vector2.One);
            Visit(go, rect, new Frame(origin, scale, parent?.LocalSize ?? LogicalScreen.Size), new Inherited(1f, true, true, null, null, null, null));
        }
    }

    /// <summary>The topmost target under <paramref name="point"/>, or null.</summary>
    public UiHitTarget? HitTest(Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Box.Contains(point))
                return hits[i];
        }

        return null;
    }

    private void Visit(GameObject go, UiRect rect, Frame parent, Inherited from)
    {
        var state = from;
        var components = go.Components;
        UiButton? ownButton = null;
        var masks = false;
        for (var i = 0; i < components.Length; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    state = state with { Alpha = state.Alpha * group.Alpha, Interactable = state.Interactable && group.Interactable, Blocks = state.Blocks && group.BlocksRaycasts };
                    break;
                case UiButton button:
                    ownButton = button;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masks = true;
                    break;
            }

            if (components[i] is IUiDragHandler drag and Component { IsActiveAndEnabled: true })
                state = state with { Drag = drag };
            if (components[i] is IUiScrollHandler scroll and Component { IsActiveAndEnabled: true })
                state = state with { Scroll = scroll };
        }

        if (ownButton is { IsActiveAndEnabled: true })
            state = state with { Button = ownButton };
        var (origin, scale, size) = rect.FrameIn(parent.Origin, parent.Scale, parent.Size);
        var box = UiRect.BoxOf(origin, scale, size);
        if (masks)
            state = state with { Clip = state.Clip is { } outer ? outer.Intersect(box) : box };
        var shown = state.Clip is not { } clip || !clip.Intersect(box).IsEmpty;
        var catches = ownButton is { IsActiveAndEnabled: true };
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true, Visible: true } graphic)
                continue;
            catches |= graphic.RaycastTarget;
            var tint = ownButton is { IsActiveAndEnabled: true } ? ownButton.CurrentTint : Color.White;
            var color = graphic.Color * tint;
            color = color.WithAlpha(color.A * state.Alpha);
            if (color.A > 0f && shown)
                items.Add(new UiDrawItem(graphic, box, color, state.Clip));
        }

        if (catches && state.Blocks && shown)
        {
            var hitBox = state.Clip is { } cut ? cut.Intersect(box) : box;
            var button = state.Button;
            hits.Add(new UiHitTarget(hitBox, button, state.Interactable && (button?.Interactable ?? false), state.Interactable ? state.Drag : null, state.Scroll));
        }

        VisitChildren(go, new Frame(origin, scale, size), state);
    }

    // The active children with a rect, stably sorted by sort order, are listed at the end of one shared list; deeper
    // levels list theirs after them and take them off again before this level goes on.
    private void VisitChildren(GameObject go, Frame frame, Inherited state)
    {
        var start = children.Count;
        var transforms = go.Transform.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            var child = transforms[i].GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<UiRect>() is { } rect)
                children.Add(new Child(child, rect));
        }

        var end = children.Count;
        for (var i = start + 1; i < end; i++)
        {
            var moving = children[i];
            var j = i - 1;
            for (; j >= start && children[j].Rect.SortOrder > moving.Rect.SortOrder; j--)
                children[j + 1] = children[j];
            children[j + 1] = moving;
        }

        for (var i = start; i < end; i++)
            Visit(children[i].GameObject, children[i].Rect, frame, state);
        children.RemoveRange(start, end - start);
    }

    // Stable: canvases of equal sort order keep the order they were enabled in.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var moving = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > moving.SortOrder; j--)
                canvases[j + 1] = canvases[j];
            canvases[j + 1] = moving;
        }
    }

    private readonly record struct Frame(Vector2 Origin, Vector2 Scale, Vector2 Size);

    private readonly record struct Child(GameObject GameObject, UiRect Rect);

    // What an element passes down to its branch: opacity, interactivity, raycast blocking, the button and the drag and
    // wheel handlers a hit reaches, and the clipping rectangle.
    private readonly record struct Inherited(float Alpha, bool Interactable, bool Blocks, UiButton? Button, IUiDragHandler? Drag, IUiScrollHandler? Scroll, UiBox? Clip);
}
