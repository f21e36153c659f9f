namespace Fernhollow.Engine.UI;

/// <summary>Measures how wide a run of text is drawn; the window host measures with its font, headless runs use <see cref="ApproximateTextMeasure"/>.</summary>
public interface ITextMeasure
{
    /// <summary>Width in logical pixels of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);
}
