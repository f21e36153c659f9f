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
    /// <remarks>PERF: plain index loops, so a frame at rest allocates nothing here.</remarks>
    public void Arrange()
    {
        var children = Transform.Children;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is { } rect)
            {
                total += rect.Size.X;
                count++;
            }
        }

        total += Spacing * Math.Max(0, count - 1);
        var x = -total / 2f;
        for (var i = 0; i < children.Count; i++)
        {
            if (Placed(children[i]) is not { } rect)
                continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(x + (rect.Size.X / 2f), rect.AnchoredPosition.Y);
            x += rect.Size.X + Spacing;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Arrange();

    private static UiRect? Placed(Transform child) => child.GameObject.ActiveSelf ? child.GameObject.GetComponent<UiRect>() : null;
}
