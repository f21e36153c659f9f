using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>Lines up the active children of its element side by side, centred, with a fixed gap (the goal row).</summary>
public sealed class RowLayout : Component
{
    /// <summary>Gap between two children in pixels.</summary>
    public float Spacing { get; set; } = 10f;

    /// <summary>Places the children now; runs again every frame so goals added later line up too.</summary>
    public void Arrange()
    {
        var children = Transform.Children
            .Select(child => child.GameObject)
            .Where(child => child.ActiveSelf)
            .Select(child => child.GetComponent<UiRect>())
            .OfType<UiRect>()
            .ToList();
        var total = children.Sum(rect => rect.Size.X) + (Spacing * Math.Max(0, children.Count - 1));
        var x = -total / 2f;
        foreach (var rect in children)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(x + (rect.Size.X / 2f), rect.AnchoredPosition.Y);
            x += rect.Size.X + Spacing;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Arrange();
}
