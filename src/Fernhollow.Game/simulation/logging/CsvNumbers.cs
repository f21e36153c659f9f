using System.Globalization;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>How the logs write numbers: integers in decimal, fractions rounded to 2 decimals (halves to even) in shortest form.</summary>
public static class CsvNumbers
{
    /// <summary>Formats with the invariant culture.</summary>
    public static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>A fraction rounded to 2 decimals, halves to even: 12.5, 33.33, 100, 0.</summary>
    public static double Round2(double value) => Math.Round(value, 2, MidpointRounding.ToEven);

    /// <summary>The average of <paramref name="values"/>, 0 when there are none.</summary>
    public static double Average(IReadOnlyCollection<int> values) => values.Count == 0 ? 0 : values.Sum(v => (double)v) / values.Count;
}
