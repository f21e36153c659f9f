namespace Fernhollow.Engine.UI;

/// <summary>How a <see cref="LayoutGroup"/> arranges its children.</summary>
public enum LayoutDirection
{
    /// <summary>One column, top to bottom.</summary>
    Vertical,

    /// <summary>One row, left to right.</summary>
    Horizontal,

    /// <summary>Rows of equal cells, left to right and then down.</summary>
    Grid,
}
