/*
 * Draws certificates as a PNG chart with level numbers across and win rates in percent upwards.
 * For each level it lays down the band first and the interval line over it, then adds one curve
 * through the measured rates and red rings around the levels that did not pass. The bands and
 * their legend swatches both take their colour from BandColour.
 */
using Fernhollow.Game.Simulation.Certification;
using ScottPlot;

namespace Fernhollow.Cli.Simulation;

/// <summary>Draws the difficulty curve: each level's band as a shaded bar and its measured win rate with its interval.</summary>
public static class DifficultyChart
{
    /// <summary>Writes the chart to <paramref name="pngPath"/>, drawing its text with the game's own font file.</summary>
    public static void Write(string pngPath, IReadOnlyList<LevelCertificate> certificates, string fontFile)
    {
        var plot = ChartPlot.WithFont(fontFile);
        plot.Title("Difficulty curve: bot win rate per level against its band");
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Win rate (%)";
        foreach (var c in certificates)
        {
            // The bar reaches 0.4 to each side of its level, so level 7 spans 6.6 to 7.4 and a gap
            // of 0.2 remains before level 8.
            var band = plot.Add.Rectangle(c.Band.level - 0.4, c.Band.level + 0.4, c.Band.minWinRate, c.Band.maxWinRate);
            band.FillStyle.Color = BandColour(c.Band.kind).WithAlpha(0.35);
            band.LineStyle.Width = 0;
            var (low, high) = c.Interval;
            var interval = plot.Add.Line(c.Band.level, low, c.Band.level, high);
            interval.LineColor = Colors.Black.WithAlpha(0.6);
            interval.LineWidth = 1.5f;
        }

        // Both arrays come from the same list in the same order, which pairs each level with its
        // rate; the line joins the points in that order.
        var measured = plot.Add.Scatter(
            certificates.Select(c => (double)c.Band.level).ToArray(),
            certificates.Select(c => c.WinRate).ToArray(),
            Colors.Black);
        measured.LineWidth = 1;
        measured.MarkerSize = 6;
        measured.LegendText = "measured win rate (with 95 % interval)";
        // The ring is larger than the curve's marker, 14 against 6, so the measured point stays
        // visible inside it.
        foreach (var c in certificates.Where(c => c.Verdict != CertificateVerdict.Pass))
        {
            var miss = plot.Add.Marker(c.Band.level, c.WinRate, MarkerShape.OpenCircle, 14, Colors.Red);
            miss.LineWidth = 2;
        }

        AddLegendSwatch(plot, "tutorial band", DifficultyKind.Tutorial);
        AddLegendSwatch(plot, "ordinary band", DifficultyKind.Ordinary);
        AddLegendSwatch(plot, "hard band", DifficultyKind.Hard);
        // The range is fixed so that charts of different runs compare directly, with room above
        // 100 for markers at the top.
        plot.Axes.SetLimitsY(0, 105);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(pngPath, 1400, 600);
    }

    private static Color BandColour(DifficultyKind kind) => kind switch
    {
        DifficultyKind.Tutorial => Colors.SeaGreen,
        DifficultyKind.Hard => Colors.OrangeRed,
        _ => Colors.SteelBlue,
    };

    /// <summary>
    /// The bands carry no legend text of their own, so each kind gets one entry by hand. Its
    /// opacity of 0.35 must match the bars'.
    /// </summary>
    private static void AddLegendSwatch(Plot plot, string text, DifficultyKind kind) =>
        plot.Legend.ManualItems.Add(new LegendItem
        {
            LabelText = text,
            FillColor = BandColour(kind).WithAlpha(0.35),
            LineWidth = 0,
        });
}
