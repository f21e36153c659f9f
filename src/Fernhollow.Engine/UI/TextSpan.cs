using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>A run of a text's characters drawn underlined in <paramref name="Color"/> (a link).</summary>
public readonly record struct TextSpan(int Start, int Length, Color Color)
{
    /// <summary>One past the last character.</summary>
    public int End => Start + Length;
}
