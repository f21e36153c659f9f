using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>A filled, optionally rounded and outlined rectangle, or a named sprite tinted by the colour.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Corner radius in logical pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in logical pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Name of a picture under content/sprites (without extension), or null for a plain fill.</summary>
    public string? Sprite { get; set; }

    /// <summary>Share of the rectangle filled from the left, 0–1 (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;
}
