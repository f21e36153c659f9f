using System.Text;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>Breaks a text into lines between words, since labels only break at line feeds.</summary>
internal static class TextWrap
{
    /// <summary><paramref name="text"/> with line feeds so that no line is longer than <paramref name="maxChars"/> (a longer word keeps its own line).</summary>
    public static string Wrap(string text, int maxChars)
    {
        var result = new StringBuilder(text.Length + 8);
        var line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > maxChars)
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
}
