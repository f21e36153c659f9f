/*
 * Lays out level certificates twice from the same cells: Print draws a console table and Markdown
 * returns a document as a string. Both take their headings from Columns and their rows from Cells,
 * so a change to either shows in both outputs. The caller supplies the move counts by level number
 * and, for Markdown, the sentence part that says how the run was measured.
 */
using System.Globalization;
using System.Text;
using Fernhollow.Game.Simulation.Certification;
using Spectre.Console;

namespace Fernhollow.Cli.Simulation;

/// <summary>The certification table, on the terminal and as Markdown.</summary>
public static class CertificateTable
{
    /// <summary>
    /// Cells returns its values in this order and number, so a column added, moved or removed here
    /// needs the same change there.
    /// </summary>
    private static readonly string[] Columns = ["Level", "Kind", "Band", "Win rate", "95 % interval", "Mean moves left", "Moves", "Verdict"];

    /// <summary>Prints the table, one row per level.</summary>
    public static void Print(IAnsiConsole console, IReadOnlyList<LevelCertificate> certificates, IReadOnlyDictionary<int, int> moves)
    {
        var table = new Table().Title("Level certification");
        foreach (var column in Columns)
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var c in certificates)
        {
            var cells = Cells(c, moves);
            // Only the console row gets colour markup, added after Cells has built it; the
            // Markdown rows must stay free of such tags.
            cells[^1] = c.Verdict == CertificateVerdict.Pass ? cells[^1] : $"[red]{cells[^1]}[/]";
            table.AddRow(cells);
        }

        console.Write(table);
    }

    /// <summary>The table as a Markdown document headed by <paramref name="summary"/> (how it was measured).</summary>
    public static string Markdown(IReadOnlyList<LevelCertificate> certificates, IReadOnlyDictionary<int, int> moves, string summary)
    {
        var text = new StringBuilder("# Level certification\n\n")
            .Append("Measured by `certify`: ").Append(summary).Append(".\n")
            .Append("Each level's bot win rate must lie in its band from `content/simulation/difficulty.json`; ")
            .Append("the interval is the Wilson 95 % score interval. The curve is in levels.png.\n\n")
            .Append("| ").Append(string.Join(" | ", Columns)).Append(" |\n")
            .Append('|').Append(string.Concat(Enumerable.Repeat("---:|", Columns.Length))).Append('\n');
        foreach (var c in certificates)
            text.Append("| ").Append(string.Join(" | ", Cells(c, moves))).Append(" |\n");
        var passed = certificates.Count(c => c.Verdict == CertificateVerdict.Pass);
        return text.Append('\n').Append(passed).Append(" of ").Append(certificates.Count).Append(" levels in their bands.\n").ToString();
    }

    /// <summary>
    /// The moves must hold an entry for each certified level, as the indexer throws on a missing
    /// key.
    /// </summary>
    private static string[] Cells(LevelCertificate c, IReadOnlyDictionary<int, int> moves)
    {
        var (low, high) = c.Interval;
        return
        [
            Number(c.Band.level),
            c.Band.kind.ToString(),
            c.Band.ToString(),
            Percent(c.WinRate) + $" ({c.Wins}/{c.Attempts})",
            Percent(low) + "–" + Percent(high),
            c.MeanMovesLeft.ToString("0.0", CultureInfo.InvariantCulture),
            Number(moves[c.Band.level]),
            c.Verdict + (c.Stuck > 0 ? $" ({c.Stuck} stuck)" : ""),
        ];
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects a value already in percent and does not scale it: 37.5 becomes "37.5 %", while 0.375
    /// would become "0.4 %".
    /// </summary>
    private static string Percent(double value) => value.ToString("0.0", CultureInfo.InvariantCulture) + " %";
}
