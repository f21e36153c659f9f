using Fernhollow.Engine.UI;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Measures text with the window's own faces, the same way they are drawn, so wrapped lines fit exactly.</summary>
internal sealed class FontTextMeasure : ITextMeasure
{
    private readonly FontSet fonts;

    /// <summary>Measures with <paramref name="fonts"/>.</summary>
    public FontTextMeasure(FontSet fonts) => this.fonts = fonts;

    /// <inheritdoc />
    // PERF: adds up glyph advances instead of calling the string measure, so measuring a part of a line allocates nothing.
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
            return 0f;
        var font = fonts.Face(bold);
        var units = 0f;
        foreach (var c in text)
        {
            var glyph = Raylib.GetGlyphInfo(font, c);
            units += glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, c).Width + glyph.OffsetX;
        }

        return (units * fontSize / font.BaseSize) + ((text.Length - 1) * fontSize * 0.02f);
    }
}
