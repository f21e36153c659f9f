/*
 * Checks that RichText.Parse strips colour tags and reports each coloured stretch as a span, and
 * that TextLayout's line starts use the same positions. Both count characters of the plain text,
 * which lets a span be matched to the wrapped line it falls on.
 */
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// "Throw to " has 9 characters, so its span starts at 9. An unclosed tag colours the rest of
    /// the text, while other tags and named colours stay as literal text without a span.
    /// </summary>
    public static TheoryData<string, string, (int Start, int Length)[]> Markup => new()
    {
        { "Throw to <color=#FFEB5D>form stacks</color> now", "Throw to form stacks now", [(9, 11)] },
        { "<color=#277DC6>all</color>", "all", [(0, 3)] },
        { "a <color=#112233>b</color> c <color=#445566AA>d</color>", "a b c d", [(2, 1), (6, 1)] },
        { "open <color=#112233>to the end", "open to the end", [(5, 10)] },
        { "not a tag <b> or <color=red>x</color>", "not a tag <b> or <color=red>x</color>", [] },
        { "plain", "plain", [] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Colour_tags_become_spans_of_the_text_without_them(string markup, string plain, (int Start, int Length)[] expected)
    {
        var spans = new List<TextSpan>();

        Assert.Equal(plain, RichText.Parse(markup, spans));
        Assert.Equal(expected, spans.Select(s => (s.Start, s.Length)).ToArray());
    }

    [Fact]
    public void A_tagged_word_keeps_its_colour_and_wrapped_lines_know_where_they_start()
    {
        var spans = new List<TextSpan>();
        var plain = RichText.Parse("Throw blocks to <color=#FFEB5D>form stacks of 10</color> or more", spans);
        var layout = new TextLayout();
        layout.Build(plain, 200f, 1000f, 10f, 10f, wrap: true, autoSize: false, bold: false, new Monospace());

        Assert.Equal(Color.FromHex("#FFEB5D"), spans[0].Color);
        Assert.Equal(["Throw blocks to form", "stacks of 10 or more"], layout.Lines);
        // The first line fills all 20 letters that 200 pixels allow. The space at index 20 belongs
        // to neither line but still counts, so the second starts at 21.
        Assert.Equal([0, 21], layout.LineStarts);
        Assert.Equal("stacks of 10", plain.Substring(layout.LineStarts[1], spans[0].Start + spans[0].Length - layout.LineStarts[1]));
    }

    private sealed class Monospace : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
    }
}
