using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>A run of a text's characters with a colour: the line under a link, or the letters of a coloured stretch of rich text.</summary>
public readonly record struct TextSpan(int Start, int Length, Color Color)
{
    /// <summary>One past the last character.</summary>
    public int End => Start + Length;
}
