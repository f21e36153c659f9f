namespace Fernhollow.Game.Simulation.Logging;

/// <summary>How the logs write text fields: as they stand, or quoted as RFC 4180 does when they hold a comma, a quote or a line break.</summary>
public static class CsvText
{
    /// <summary><paramref name="text"/> as one CSV field.</summary>
    public static string Field(string text) =>
        text.AsSpan().IndexOfAny(",\"\r\n") < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
