using System.Text;
using System.Text.RegularExpressions;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>Line breaking and colour markup for the league's sentences, which the labels draw as plain lines.</summary>
internal static partial class TextWrap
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

    /// <summary><paramref name="text"/> without its colour tags.</summary>
    public static string Plain(string text) => ColourTag().Replace(text, string.Empty);

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();
}
