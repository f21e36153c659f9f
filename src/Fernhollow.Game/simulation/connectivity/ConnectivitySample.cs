using System.Globalization;

namespace Fernhollow.Game.Simulation.Connectivity;

/// <summary>The fixed sample the connectivity console tool analyses and the report it writes.</summary>
public static class ConnectivitySample
{
    /// <summary>A fresh copy of the 4 × 4 sample board: one large group joined through corners and one lone square.</summary>
    public static int[,] CreateGrid() => new[,]
    {
        { 1, 0, 1, 0 },
        { 1, 1, 0, 0 },
        { 0, 0, 1, 0 },
        { 1, 0, 0, 1 },
    };

    /// <summary>Runs the depth-first analysis on the sample and writes the group starts and the unvisited squares to <paramref name="output"/>.</summary>
    public static void WriteReport(TextWriter output)
    {
        var analysis = new DFSGrid(CreateGrid());
        var components = analysis.FindConnectedComponents();
        var disconnected = analysis.FindDisconnectedElements();

        output.WriteLine("Bağlı Bileşenler:");
        foreach (var (row, column) in components)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "({0}, {1})", row, column));
        }

        output.WriteLine("\nBağlantısı Olmayan Elemanlar:");
        foreach (var (row, column) in disconnected)
        {
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "({0}, {1})", row, column));
        }
    }
}
