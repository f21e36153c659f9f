using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// The wave marker: a flat ring pulsing on the landing cell of the row under the dragged stack, in the wave colour of
/// the stack's top group. It is the drag wave the cells colour when a stack is picked up.
/// </summary>
public sealed class WaveMarker : Component, IDragWave
{
    // A soft disc a little smaller than a square, breathing between these scales once a second.
    private const float Diameter = 0.8f;
    private const float Thickness = 0.02f;
    private const float MinScale = 0.85f;
    private const float MaxScale = 1.1f;
    private const float PulsesPerSecond = 1.5f;
    private const float Opacity = 0.6f;

    private ShapeRenderer? shape;

    /// <summary>True while the marker is shown.</summary>
    public bool IsShown => shape is { Visible: true };

    /// <summary>Creates the marker object under <paramref name="parent"/>, hidden, and installs it as the drag wave.</summary>
    public static WaveMarker Create(Transform parent)
    {
        var marker = new GameObject("WaveMarker", parent).AddComponent<WaveMarker>();
        DragWave.Current = marker;
        return marker;
    }

    /// <summary>Places the marker at <paramref name="position"/> and shows or hides it.</summary>
    public void ShowAt(Vector3 position, bool visible)
    {
        Transform.Position = position;
        Shape().Visible = visible;
    }

    /// <summary>Hides the marker.</summary>
    public void Hide() => Shape().Visible = false;

    /// <inheritdoc />
    public void SetWaveStartColor(ItemType? topColour, Color fallback)
    {
        var colour = topColour is { } itemType && GlobalVariables.ObjectColorTypeColorPair.TryGetValue(itemType, out var value)
            ? BlockAppearance.ToColor(value)
            : fallback;
        Shape().Color = colour.WithAlpha(Opacity);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!IsShown)
            return;
        var phase = 0.5f + (0.5f * MathF.Sin(Time.Now * PulsesPerSecond * MathF.Tau));
        Transform.LocalScale = new Vector3(MinScale + ((MaxScale - MinScale) * phase), 1f, MinScale + ((MaxScale - MinScale) * phase));
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(DragWave.Current, this))
            DragWave.Current = null;
    }

    private ShapeRenderer Shape()
    {
        if (shape is not null)
            return shape;
        shape = BlockAppearance.AddShape(GameObject, ShapeKind.Cylinder, new Vector3(Diameter, Thickness, Diameter), Color.White.WithAlpha(Opacity));
        shape.Visible = false;
        return shape;
    }
}
