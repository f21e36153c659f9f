using ScottPlot;

namespace Fernhollow.Cli.Simulation;

/// <summary>A new chart drawn in the game's own font.</summary>
public static class ChartPlot
{
    private const string FontName = "DejaVu Sans";

    /// <summary>
    /// A plot whose text uses <paramref name="fontFile"/>: without a registered font the chart library draws no text at
    /// all on machines without system fonts.
    /// </summary>
    public static Plot WithFont(string fontFile)
    {
        Fonts.AddFontFile(FontName, fontFile);
        var plot = new Plot();
        plot.Font.Set(FontName);
        return plot;
    }
}
