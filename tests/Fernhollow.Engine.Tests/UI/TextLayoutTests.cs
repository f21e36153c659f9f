/*
 * Checks how TextLayout breaks text into lines, reports whether it fits and shrinks the font, and
 * that UiText keeps a finished layout until its text changes. A measure with equal letter widths
 * replaces real fonts, so each expected line follows from counting letters.
 */
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class TextLayoutTests
{
    // Every letter is as wide as the font is tall (a 10-pixel font: 10 pixels a letter), so widths are letter counts.
    private sealed class Monospace : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
    }

    /// <summary>
    /// At 100 pixels a line holds 10 letters: "Collect ten" has 11 and breaks, "ten blocks" fits
    /// exactly. Spaces at a break are dropped, blank lines are kept, and empty text still gives one
    /// empty line.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "Collect ten blocks", 100f, ["Collect", "ten blocks"] },
        { "Collect ten blocks", 180f, ["Collect ten blocks"] },
        { "one  two", 30f, ["one", "two"] },
        { "Unbreakableword go", 50f, ["Unbre", "akabl", "eword", "go"] },
        { "Line one\n\nLine three", 200f, ["Line one", "", "Line three"] },
        { "", 100f, [""] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void WrappingBreaksBetweenWordsAndOnlyInsideAWordThatCannotFit(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, width, 1000f, 10f, 10f, wrap: true, autoSize: false, bold: false, new Monospace());
        Assert.Equal(expected, layout.Lines);
        Assert.True(layout.Fits);
        Assert.True(layout.Width <= width);
    }

    [Fact]
    public void WithoutWrappingALongLineStaysWholeAndIsReportedAsNotFitting()
    {
        var layout = new TextLayout();
        layout.Build("Collect ten blocks", 100f, 100f, 10f, 10f, wrap: false, autoSize: false, bold: false, new Monospace());
        Assert.Equal(["Collect ten blocks"], layout.Lines);
        Assert.False(layout.Fits);
    }

    /// <summary>
    /// "Play" needs 4 × 40 = 160 of 200 pixels and keeps the full size. "Continue" has 8 letters
    /// and gets 200 / 8 = 25, so a word is shrunk rather than split. The last case ends on the
    /// floor of 12.
    /// </summary>
    [Theory]
    [InlineData("Play", 200f, 50f, 40f)]
    [InlineData("Continue", 200f, 50f, 25f)]
    [InlineData("A very long sentence indeed", 100f, 60f, 12f)]
    public void AutoSizeShrinksTheFontUntilTheTextFitsButNotBelowTheFloor(string text, float width, float height, float expectedSize)
    {
        var layout = new TextLayout();
        layout.Build(text, width, height, 40f, 12f, wrap: true, autoSize: true, bold: false, new Monospace());
        Assert.Equal(expectedSize, layout.FontSize);
    }

    [Fact]
    public void AWrappedTextIsLaidOutAgainOnlyWhenItChanges()
    {
        var ui = new UiFixture();
        ui.Host.Services.TextMeasure = new Monospace();
        var label = ui.Element("Label", default, new System.Numerics.Vector2(100f, 200f)).AddComponent<UiText>();
        label.FontSize = 10f;
        label.Wrap = true;
        label.Text = "Collect ten blocks";
        var first = label.Layout().Lines[0];
        // Comparing references, not contents, shows that the second call returned the kept line
        // instead of building an equal one.
        Assert.Same(first, label.Layout().Lines[0]);
        label.Text = "Collect eleven blocks";
        // "Collect eleven" (14 letters) and "eleven blocks" (13) both exceed 10 letters, so each
        // word gets its own line.
        Assert.Equal(["Collect", "eleven", "blocks"], label.Layout().Lines);
        Assert.Equal(3 * 10f * TextLayout.LineSpacing, label.PreferredHeight(100f), 0.01f);
    }
}
