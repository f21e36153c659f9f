namespace Fernhollow.Engine.UI;

/// <summary>
/// A text broken into the lines it is drawn in: at '\n', and (when wrapping) between words so no line is wider than
/// the box; a word wider than the box on its own is broken between letters. With auto-size the font shrinks, a pixel
/// at a time down to a floor, until the lines fit the box's height too.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly List<string> lines = new();
    private readonly List<int> starts = new();

    /// <summary>The lines, top first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Where each line starts in the laid-out text (after the spaces a wrap drops).</summary>
    public IReadOnlyList<int> LineStarts => starts;

    /// <summary>The font size the lines were laid out at.</summary>
    public float FontSize { get; private set; }

    /// <summary>Height of one line in logical pixels.</summary>
    public float LineHeight => FontSize * LineSpacing;

    /// <summary>Height of the whole block.</summary>
    public float Height => LineHeight * lines.Count;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>True when the lines fit the box they were laid out for.</summary>
    public bool Fits { get; private set; }

    /// <summary>Lays <paramref name="text"/> out for a box of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Build(string text, float width, float height, float fontSize, float minFontSize, bool wrap, bool autoSize, bool bold, ITextMeasure measure)
    {
        var size = fontSize;
        var floor = MathF.Min(MathF.Max(1f, minFontSize), fontSize);
        while (true)
        {
            var fits = Break(text, width, size, wrap, bold, measure);
            Fits = fits && lines.Count * size * LineSpacing <= height + 0.5f;
            FontSize = size;
            if (!autoSize || Fits || size <= floor)
                return;
            size = MathF.Max(floor, size - 1f);
        }
    }

    // Fills the lines; false when some line is still wider than the box.
    private bool Break(string text, float width, float size, bool wrap, bool bold, ITextMeasure measure)
    {
        lines.Clear();
        starts.Clear();
        Width = 0f;
        var fits = true;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            fits &= wrap ? Wrap(text, start, end, width, size, bold, measure) : Add(text, start, end, width, size, bold, measure);
            start = end + 1;
        }

        return fits;
    }

    private bool Wrap(string text, int start, int end, float width, float size, bool bold, ITextMeasure measure)
    {
        var fits = true;
        var lineStart = start;
        var added = false;
        while (true)
        {
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
            if (lineStart >= end)
            {
                if (!added)
                    Add(text, lineStart, lineStart, width, size, bold, measure);
                return fits;
            }

            var lineEnd = lineStart;
            var lastBreak = -1;
            while (lineEnd < end)
            {
                var next = lineEnd + 1;
                if (measure.Width(text.AsSpan(lineStart, next - lineStart).TrimEnd(' '), size, bold) > width && lineEnd > lineStart)
                    break;
                if (text[lineEnd] == ' ')
                    lastBreak = lineEnd;
                lineEnd = next;
            }

            if (lineEnd < end && lastBreak > lineStart)
                lineEnd = lastBreak;
            fits &= Add(text, lineStart, lineEnd, width, size, bold, measure);
            added = true;
            lineStart = lineEnd;
        }
    }

    private bool Add(string text, int start, int end, float width, float size, bool bold, ITextMeasure measure)
    {
        var line = text.AsSpan(start, end - start).TrimEnd(' ');
        var lineWidth = measure.Width(line, size, bold);
        Width = MathF.Max(Width, lineWidth);
        lines.Add(line.Length == text.Length ? text : line.ToString());
        starts.Add(start);
        return lineWidth <= width + 0.5f;
    }
}
