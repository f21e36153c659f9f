using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Arranges the active children of its object in a column, a row or a grid, with padding and spacing, every frame
/// before drawing (or at once through <see cref="Rebuild"/>). Along a row, children with a <see cref="LayoutElement"/>
/// weight share the spare room; across, <see cref="StretchAcross"/> makes every child as wide (or tall) as the group.
/// A wrapped text child of a column takes the height its text needs. With <see cref="FitContent"/> the group grows or
/// shrinks to hold its children along its direction (a scroll view's content).
/// </summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Column, row or grid.</summary>
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    /// <summary>Room left free inside the edges: left, top, right, bottom (x, y, z, w), in pixels.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Pixels between neighbours (both ways in a grid).</summary>
    public float Spacing { get; set; }

    /// <summary>Size of each cell of a grid.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Cells per row of a grid; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>True makes every child of a column as wide as the group (of a row, as tall), inside the padding.</summary>
    public bool StretchAcross { get; set; }

    /// <summary>True centres the children across the group's direction (and a row or grid along it when they leave room).</summary>
    public bool CenterChildren { get; set; }

    /// <summary>True resizes the group along its direction to hold its children.</summary>
    public bool FitContent { get; set; }

    /// <summary>Arranges the children now.</summary>
    public void Rebuild()
    {
        var rect = GameObject.GetComponent<UiRect>();
        if (rect is null)
            return;
        switch (Direction)
        {
            case LayoutDirection.Vertical:
                ArrangeColumn(rect);
                break;
            case LayoutDirection.Horizontal:
                ArrangeRow(rect);
                break;
            default:
                ArrangeGrid(rect);
                break;
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<UiRect>() is null)
            GameObject.AddComponent<UiRect>();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => Rebuild();

    private void ArrangeColumn(UiRect rect)
    {
        var size = rect.LocalSize;
        var inner = size.X - Padding.X - Padding.Z;
        var y = Padding.Y;
        var first = true;
        foreach (var child in Arranged())
        {
            if (!first)
                y += Spacing;
            first = false;
            var childSize = child.Size;
            if (StretchAcross)
                childSize.X = inner;
            if (child.GameObject.GetComponent<UiText>() is { Wrap: true } text)
                childSize.Y = text.PreferredHeight(childSize.X);
            var x = CenterChildren ? Padding.X + ((inner - childSize.X) / 2f) : Padding.X;
            PlaceTopLeft(child, new Vector2(x, y), childSize);
            y += childSize.Y;
        }

        if (FitContent)
            rect.Size = new Vector2(rect.Size.X, y + Padding.W - ((rect.AnchorMax.Y - rect.AnchorMin.Y) * ParentHeight(rect)));
    }

    private void ArrangeRow(UiRect rect)
    {
        var size = rect.LocalSize;
        var inner = size.Y - Padding.Y - Padding.W;
        float fixedWidth = 0f, weights = 0f;
        var count = 0;
        foreach (var child in Arranged())
        {
            var weight = Weight(child);
            if (weight > 0f)
                weights += weight;
            else
                fixedWidth += child.Size.X;
            count++;
        }

        var room = size.X - Padding.X - Padding.Z - fixedWidth - (Spacing * MathF.Max(0, count - 1));
        var x = Padding.X;
        if (CenterChildren && weights <= 0f && room > 0f)
            x += room / 2f;
        var first = true;
        foreach (var child in Arranged())
        {
            if (!first)
                x += Spacing;
            first = false;
            var weight = Weight(child);
            var childSize = child.Size;
            if (weight > 0f)
                childSize.X = MathF.Max(0f, room) * weight / weights;
            if (StretchAcross)
                childSize.Y = inner;
            var y = CenterChildren ? Padding.Y + ((inner - childSize.Y) / 2f) : Padding.Y;
            PlaceTopLeft(child, new Vector2(x, y), childSize);
            x += childSize.X;
        }

        if (FitContent)
            rect.Size = new Vector2(x + Padding.Z - ((rect.AnchorMax.X - rect.AnchorMin.X) * ParentWidth(rect)), rect.Size.Y);
    }

    private void ArrangeGrid(UiRect rect)
    {
        var size = rect.LocalSize;
        var inner = size.X - Padding.X - Padding.Z;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((inner + Spacing) / (CellSize.X + Spacing)));
        var rowWidth = (columns * CellSize.X) + ((columns - 1) * Spacing);
        var left = Padding.X + (CenterChildren ? MathF.Max(0f, (inner - rowWidth) / 2f) : 0f);
        var index = 0;
        foreach (var child in Arranged())
        {
            var column = index % columns;
            var row = index / columns;
            PlaceTopLeft(child, new Vector2(left + (column * (CellSize.X + Spacing)), Padding.Y + (row * (CellSize.Y + Spacing))), CellSize);
            index++;
        }

        var rows = (index + columns - 1) / columns;
        var height = Padding.Y + Padding.W + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing);
        if (FitContent)
            rect.Size = new Vector2(rect.Size.X, height - ((rect.AnchorMax.Y - rect.AnchorMin.Y) * ParentHeight(rect)));
    }

    // Children placed by their top-left corner, measured down from the group's top-left corner.
    private static void PlaceTopLeft(UiRect child, Vector2 fromTopLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 1f);
        child.Size = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X, -fromTopLeft.Y);
    }

    private static float Weight(UiRect child) => child.GameObject.GetComponent<LayoutElement>()?.FlexibleWeight ?? 0f;

    private static float ParentHeight(UiRect rect) => rect.ParentRect?.LocalSize.Y ?? Rendering.LogicalScreen.Height;

    private static float ParentWidth(UiRect rect) => rect.ParentRect?.LocalSize.X ?? Rendering.LogicalScreen.Width;

    private ArrangedChildren Arranged() => new(Transform);

    // PERF: walks the children without building a list, so arranging every frame allocates nothing.
    private readonly struct ArrangedChildren(Transform parent)
    {
        public Enumerator GetEnumerator() => new(parent);

        public struct Enumerator(Transform parent)
        {
            private int index = -1;

            public UiRect Current { get; private set; } = null!;

            public bool MoveNext()
            {
                var children = parent.Children;
                while (++index < children.Count)
                {
                    var go = children[index].GameObject;
                    if (!go.ActiveSelf || go.GetComponent<UiRect>() is not { } rect)
                        continue;
                    if (go.GetComponent<LayoutElement>() is { IgnoreLayout: true })
                        continue;
                    Current = rect;
                    return true;
                }

                return false;
            }
        }
    }
}
