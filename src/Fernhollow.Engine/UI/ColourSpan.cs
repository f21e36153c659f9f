using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>A stretch of a text drawn in its own colour: <paramref name="Start"/> and <paramref name="Length"/> count characters of the text without its tags.</summary>
public readonly record struct ColourSpan(int Start, int Length, Color Colour);
