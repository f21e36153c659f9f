namespace Fernhollow.Game.Platform.Analytics;

/// <summary>Named values sent with an analytics event; numbers, booleans and texts keep their order of insertion.</summary>
public static class EventProperties
{
    /// <summary>No properties.</summary>
    public static IReadOnlyDictionary<string, object?> None { get; } = new Dictionary<string, object?>();
}
