/*
 * Compares the connectivity sample's report, written directly and through the console program,
 * with the exact expected text.
 */
using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Game.Tests.Simulation.Connectivity;

public class ConnectivitySampleTests
{
    [Fact]
    public void Report_ListsTheTwoGroupStartsAndNoUnvisitedSquare()
    {
        // A fixed line ending keeps the comparison the same on every platform.
        var output = new StringWriter { NewLine = "\n" };

        ConnectivitySample.WriteReport(output);

        Assert.Equal("Bağlı Bileşenler:\n(0, 0)\n(3, 0)\n\nBağlantısı Olmayan Elemanlar:\n", output.ToString());
    }

    [Fact]
    public void ProgramMain_PrintsTheSampleReportExactly()
    {
        var original = Console.Out;
        var output = new StringWriter { NewLine = "\n" };
        Console.SetOut(output);
        try
        {
            Fernhollow.Connectivity.Program.Main([]);
        }
        finally
        {
            // Console output is shared by the whole process, so it is restored even if the program
            // throws.
            Console.SetOut(original);
        }

        Assert.Equal("Bağlı Bileşenler:\n(0, 0)\n(3, 0)\n\nBağlantısı Olmayan Elemanlar:\n", output.ToString());
    }
}
