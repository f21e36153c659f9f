using Fernhollow.Engine.Rendering;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Colour markup in interface texts: "Throw to &lt;color=#FFEB5D&gt;form stacks&lt;/color&gt;" draws the tagged words in
/// that colour. Only colour tags are read; anything else stays text as written.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>
    /// The text without its colour tags, and the coloured stretches of it (start and length in the returned text);
    /// a tag left open colours to the end.
    /// </summary>
    public static string Parse(string markup, List<TextSpan> spans)
    {
        spans.Clear();
        if (!markup.Contains('<'))
            return markup;
        var plain = new System.Text.StringBuilder(markup.Length);
        var i = 0;
        var openAt = -1;
        var colour = Color.White;
        while (i < markup.Length)
        {
            if (openAt < 0 && markup.AsSpan(i).StartsWith(Open) && TryColour(markup, i + Open.Length, out var parsed, out var next))
            {
                openAt = plain.Length;
                colour = parsed;
                i = next;
                continue;
            }

            if (openAt >= 0 && markup.AsSpan(i).StartsWith(Close))
            {
                spans.Add(new TextSpan(openAt, plain.Length - openAt, colour));
                openAt = -1;
                i += Close.Length;
                continue;
            }

            plain.Append(markup[i]);
            i++;
        }

        if (openAt >= 0)
            spans.Add(new TextSpan(openAt, plain.Length - openAt, colour));
        return plain.ToString();
    }

    // "#RRGGBB>" or "#RRGGBBAA>" at `at`; `next` is just past the '>'.
    private static bool TryColour(string markup, int at, out Color colour, out int next)
    {
        colour = Color.White;
        next = at;
        var end = markup.IndexOf('>', at);
        if (end < 0 || markup[at] != '#' || (end - at != 7 && end - at != 9))
            return false;
        foreach (var c in markup.AsSpan(at + 1, end - at - 1))
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }

        colour = Color.FromHex(markup[at..end]);
        next = end + 1;
        return true;
    }
}
