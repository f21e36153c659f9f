using System.Numerics;

namespace Fernhollow.Engine.UI;

/// <summary>Where a text's lines sit inside its box, shared by the window's drawing and the headless hit tests of links.</summary>
public static class TextGeometry
{
    /// <summary>The lower-left corner and width of line <paramref name="line"/> of <paramref name="layout"/> drawn in <paramref name="box"/>.</summary>
    public static (Vector2 BottomLeft, float Width) LineBox(UiText label, TextLayout layout, UiBox box, int line, ITextMeasure measure)
    {
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var blockTop = row switch
        {
            0 => box.Top,
            1 => box.Top - ((box.Height - layout.Height) / 2f),
            _ => box.Y + layout.Height,
        };
        var width = measure.Width(layout.Lines[line], layout.FontSize, label.Bold);
        var x = column switch
        {
            0 => box.X,
            1 => box.X + ((box.Width - width) / 2f),
            _ => box.Right - width,
        };
        return (new Vector2(x, blockTop - ((line + 1) * layout.LineHeight)), width);
    }

    /// <summary>The index in <see cref="UiText.Text"/> of the character under <paramref name="point"/>, or -1.</summary>
    public static int CharacterAt(UiText label, UiBox box, Vector2 point, ITextMeasure measure)
    {
        var layout = label.Layout();
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var (bottomLeft, width) = LineBox(label, layout, box, line, measure);
            if (point.Y < bottomLeft.Y || point.Y > bottomLeft.Y + layout.LineHeight || point.X < bottomLeft.X || point.X > bottomLeft.X + width)
                continue;
            var start = label.LineStart(layout, line);
            if (start < 0)
                return -1;
            var text = layout.Lines[line];
            for (var i = 1; i <= text.Length; i++)
            {
                if (bottomLeft.X + measure.Width(text.AsSpan(0, i), layout.FontSize, label.Bold) >= point.X)
                    return start + i - 1;
            }
        }

        return -1;
    }
}
