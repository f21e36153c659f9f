using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>
/// A text drawn inside its rectangle: lines split at '\n', and with <see cref="Wrap"/> between words to fit the
/// rectangle's width; with <see cref="AutoSize"/> the letters shrink (down to <see cref="MinFontSize"/>) until the text
/// fits the rectangle.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measured = new();
    private readonly List<TextSpan> spans = new();
    private LayoutKey laidOut;
    private LayoutKey measuredKey;
    private string? parsedMarkup;
    private string plain = string.Empty;

    /// <summary>The text to draw.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>True when <see cref="Text"/> carries colour tags (see <see cref="UI.RichText"/>) to draw rather than show.</summary>
    public bool RichText { get; set; }

    /// <summary>The coloured stretches of the drawn text; empty for a plain text.</summary>
    public IReadOnlyList<TextSpan> ColourSpans
    {
        get
        {
            Parsed();
            return spans;
        }
    }

    /// <summary>Letter height in logical pixels (the largest one with <see cref="AutoSize"/>).</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>True draws the bold face.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>True breaks lines between words so no line is wider than the rectangle.</summary>
    public bool Wrap { get; set; }

    /// <summary>True shrinks the letters until the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    /// <summary>The smallest letter height <see cref="AutoSize"/> shrinks to.</summary>
    public float MinFontSize { get; set; } = 18f;

    /// <summary>Runs of <see cref="Text"/> drawn underlined (links); empty for none.</summary>
    public IReadOnlyList<TextSpan> Underlined { get; set; } = [];

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in logical pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Drop-shadow colour; a clear colour draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Drop-shadow offset in logical pixels (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>
    /// The lines as drawn in the element's own rectangle; laid out again only when the text, its settings or the
    /// rectangle's size change, so drawing a still text allocates nothing.
    /// </summary>
    public TextLayout Layout() => LayoutFor(Rect.LocalSize);

    /// <summary>The lines as they would be drawn in a box of <paramref name="size"/> pixels.</summary>
    public TextLayout LayoutFor(Vector2 size) => Build(layout, ref laidOut, size);

    /// <summary>The height the text needs at a width of <paramref name="width"/> pixels (for layout groups and fitted rows).</summary>
    public float PreferredHeight(float width) => Build(measured, ref measuredKey, new Vector2(width, float.MaxValue)).Height;

    /// <summary>
    /// Where each drawn line starts in <see cref="Text"/> (lines drop the spaces they were broken at, so this is how a
    /// position on screen is mapped back to a character); -1 for a line that cannot be found.
    /// </summary>
    public int LineStart(TextLayout layout, int line) => line >= 0 && line < layout.LineStarts.Count ? layout.LineStarts[line] : -1;

    // Each layout is kept with what it was built from, so asking again with the same inputs costs a comparison.
    private TextLayout Build(TextLayout target, ref LayoutKey built, Vector2 size)
    {
        var measure = EngineServices.HasCurrent ? EngineServices.Current.TextMeasure : ApproximateTextMeasure.Instance;
        var text = Parsed();
        var key = new LayoutKey(text, size, FontSize, MinFontSize, Wrap, AutoSize, Bold, measure);
        if (key != built)
        {
            target.Build(text, size.X, size.Y, FontSize, MinFontSize, Wrap, AutoSize, Bold, measure);
            built = key;
        }

        return target;
    }

    // The text as drawn: without its tags when it is rich, parsed again only when it changes.
    private string Parsed()
    {
        if (!RichText)
        {
            spans.Clear();
            parsedMarkup = null;
            return Text;
        }

        if (!ReferenceEquals(parsedMarkup, Text))
        {
            plain = UI.RichText.Parse(Text, spans);
            parsedMarkup = Text;
        }

        return plain;
    }

    private readonly record struct LayoutKey(string? Text, Vector2 Size, float FontSize, float MinFontSize, bool Wrap, bool AutoSize, bool Bold, ITextMeasure? Measure);
}
