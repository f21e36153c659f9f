namespace Fernhollow.Game.Platform.Analytics;

/// <summary>Where the analytics adapter puts its JSON lines: a rotated file in the data folder, or memory.</summary>
public interface IAnalyticsOutput
{
    /// <summary>Appends one line (no line break in it); may throw, the adapter catches it.</summary>
    void Append(string line);
}
