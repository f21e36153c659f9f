using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Walks every live canvas in draw order (canvases by sort order, parents before children, siblings by sort order)
/// and lists what to draw and what catches the pointer. Hosts draw <see cref="Items"/> in order; hit tests read
/// <see cref="HitTargets"/> from the end (topmost first).
/// </summary>
public sealed class UiTree
{
    private readonly List<UiDrawItem> items = new();
    private readonly List<UiHitTarget> hits = new();
    private readonly List<Canvas> canvases = new();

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
        if (canvases.Count > 1)
        {
            var order = canvases.Select((c, i) => (c, i)).OrderBy(x => x.c.SortOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
            canvases.Clear();
            canvases.AddRange(order);
        }

        foreach (var canvas in canvases)
            Visit(canvas.GameObject, 1f, true, true, null);
    }

    /// <summary>The topmost target under <paramref name="point"/>, or null.</summary>
    public UiHitTarget? HitTest(System.Numerics.Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Box.Contains(point))
                return hits[i];
        }

        return null;
    }

    private void Visit(GameObject go, float alpha, bool interactable, bool blocks, UiButton? button)
    {
        if (!go.ActiveInHierarchy)
            return;
        var rect = go.GetComponent<UiRect>();
        if (rect is null)
            return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var ownButton = go.GetComponent<UiButton>();
        if (ownButton is { IsActiveAndEnabled: true })
            button = ownButton;
        var box = rect.ScreenBox;
        var catches = ownButton is { IsActiveAndEnabled: true };
        foreach (var component in go.Components)
        {
            if (component is not UiGraphic { IsActiveAndEnabled: true, Visible: true } graphic)
                continue;
            catches |= graphic.RaycastTarget;
            var tint = ownButton is { IsActiveAndEnabled: true } ? ownButton.CurrentTint : Color.White;
            var color = graphic.Color * tint;
            color = color.WithAlpha(color.A * alpha);
            if (color.A > 0f)
                items.Add(new UiDrawItem(graphic, box, color));
        }

        if (catches && blocks)
            hits.Add(new UiHitTarget(box, button, interactable && (button?.Interactable ?? false)));
        VisitChildren(go, alpha, interactable, blocks, button);
    }

    private void VisitChildren(GameObject go, float alpha, bool interactable, bool blocks, UiButton? button)
    {
        var children = go.Transform.Children;
        var sorted = true;
        for (var i = 1; i < children.Count && sorted; i++)
            sorted = SortOf(children[i - 1]) <= SortOf(children[i]);
        if (sorted)
        {
            for (var i = 0; i < children.Count; i++)
                Visit(children[i].GameObject, alpha, interactable, blocks, button);
            return;
        }

        foreach (var child in children.Select((c, i) => (c, i)).OrderBy(x => SortOf(x.c)).ThenBy(x => x.i).Select(x => x.c).ToList())
            Visit(child.GameObject, alpha, interactable, blocks, button);
    }

    private static int SortOf(Transform t) => t.GameObject.GetComponent<UiRect>()?.SortOrder ?? 0;
}
