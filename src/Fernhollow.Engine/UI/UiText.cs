using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>A text drawn inside its rectangle; lines split at '\n'.</summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The text to draw.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Letter height in logical pixels.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>True draws the bold face.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in logical pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Drop-shadow colour; a clear colour draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Drop-shadow offset in logical pixels (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);
}
