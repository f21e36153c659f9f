namespace Fernhollow.Engine.UI;

/// <summary>
/// Text widths from the proportions of a sans-serif face (narrow, ordinary, wide and capital letters), close to the
/// game's font; used where no font is loaded, so headless layout wraps much like the window does.
/// </summary>
public sealed class ApproximateTextMeasure : ITextMeasure
{
    /// <summary>The shared instance.</summary>
    public static ApproximateTextMeasure Instance { get; } = new();

    /// <inheritdoc />
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += Advance(c);
        var spacing = text.Length > 1 ? (text.Length - 1) * fontSize * 0.02f : 0f;
        return (ems * fontSize * (bold ? 1.07f : 1f)) + spacing;
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' or 'I' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.9f,
        >= 'A' and <= 'Z' => 0.68f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}
