using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// Draws one solid shape at its object's world transform. The shape fills <see cref="Size"/> (local units,
/// before the transform's scale), centred on the object; side faces come out darker than top faces so solids read as lit.
/// </summary>
public sealed class ShapeRenderer : Component, IFadeable
{
    /// <summary>Which shape to draw.</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Box;

    /// <summary>The shape's colour; its opacity fades the shape.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width (x), height (y) and depth (z) in local units; round shapes use x and z as diameters.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>False hides the shape without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The colour's opacity, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True when the host should draw the shape this frame.</summary>
    public bool IsDrawn => Visible && Color.A > 0f && IsActiveAndEnabled;

    /// <inheritdoc />
    protected internal override void OnDestroy() => EngineServices.Current.Tweens.Kill(this);
}
