using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// Text drawn flat on the screen at the projected position of its object (for example the count over a pile),
/// at a fixed size in logical pixels.
/// </summary>
public sealed class WorldLabel : Component, IFadeable
{
    /// <summary>The text to draw; empty draws nothing.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in logical pixels.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Fill colour; its opacity fades the label with its outline.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.FromHex("#1E2A38");

    /// <summary>Outline thickness in logical pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>True draws the bold face.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>Screen offset in logical pixels added after projection (y up).</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>False hides the label without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The colour's opacity, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>True when the host should draw the label this frame.</summary>
    public bool IsDrawn => Visible && Text.Length > 0 && Color.A > 0f && IsActiveAndEnabled;

    /// <summary>Where the label's centre lands on screen (logical pixels) through <paramref name="camera"/>.</summary>
    public Vector2 ScreenPosition(Camera camera)
    {
        var p = camera.WorldToScreenPoint(Transform.Position);
        return new Vector2(p.X, p.Y) + ScreenOffset;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => EngineServices.Current.Tweens.Kill(this);
}
