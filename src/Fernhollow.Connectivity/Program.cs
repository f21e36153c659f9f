using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Connectivity;

/// <summary>Console tool that prints the connectivity analysis of the fixed sample board.</summary>
public static class Program
{
    /// <summary>Writes the sample's group starts and unvisited squares to standard output; arguments are ignored.</summary>
    public static void Main(string[] args) => ConnectivitySample.WriteReport(Console.Out);
}
