namespace Fernhollow.Game.Tests.Simulation.Connectivity;

/// <summary>Compact text forms for board matrices and square lists, so test tables stay readable.</summary>
internal static class MatrixText
{
    /// <summary>The 4 × 4 sample: one group joined through corners plus the lone square (3, 0).</summary>
    public const string Sample = "1010/1100/0010/1001";

    /// <summary>Parses rows separated by '/', one digit per square; the empty text is a 0 × 0 matrix.</summary>
    public static int[,] Parse(string text)
    {
        var lines = text.Length == 0 ? [] : text.Split('/');
        var matrix = new int[lines.Length, lines.Length == 0 ? 0 : lines[0].Length];
        for (var r = 0; r < lines.Length; r++)
        {
            for (var c = 0; c < lines[r].Length; c++)
            {
                matrix[r, c] = lines[r][c] - '0';
            }
        }

        return matrix;
    }

    /// <summary>Writes squares as "row,column" separated by spaces.</summary>
    public static string Format(IEnumerable<(int Row, int Column)> squares) =>
        string.Join(" ", squares.Select(s => $"{s.Row},{s.Column}"));
}
