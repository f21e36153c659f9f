using System.Text;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>Line breaking and colour markup for the league's sentences, which the labels draw as plain lines.</summary>
internal static class TextWrap
{
    /// <summary>Breaks <paramref name="text"/> at spaces into lines of at most <paramref name="width"/> characters.</summary>
    public static string Lines(string text, int width)
    {
        var result = new StringBuilder();
        var line = 0;
        foreach (var word in text.Split(' '))
        {
            if (line > 0 && line + 1 + word.Length > width)
            {
                result.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                result.Append(' ');
                line++;
            }

            result.Append(word);
            line += word.Length;
        }

        return result.ToString();
    }

    /// <summary><paramref name="text"/> with its named colour tags (green, red) written as the league's own colours, as the labels draw them.</summary>
    public static string WithHexColours(string text) =>
        text.Replace("<color=green>", "<color=" + Hex(LeaguePalette.Promotion) + ">", StringComparison.Ordinal)
            .Replace("<color=red>", "<color=" + Hex(LeaguePalette.Demotion) + ">", StringComparison.Ordinal);

    private static string Hex(Fernhollow.Engine.Rendering.Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }
}
