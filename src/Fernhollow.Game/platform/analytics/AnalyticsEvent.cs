using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fernhollow.Game.Platform.Analytics;

/// <summary>One analytics line read back: when (UTC), which event, its parameters and its context.</summary>
public sealed record AnalyticsEvent(DateTime UtcTime, string Name, JsonObject Parameters, JsonObject Context)
{
    /// <summary>Reads one JSON line written by <see cref="AnalyticsAdapter"/>; throws <see cref="FormatException"/> on anything else.</summary>
    public static AnalyticsEvent Parse(string line)
    {
        try
        {
            var root = JsonNode.Parse(line)?.AsObject() ?? throw new FormatException("an analytics line is empty");
            var time = DateTime.ParseExact((string)root["ts"]!, AnalyticsAdapter.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var name = (string?)root["name"] ?? throw new FormatException("an analytics line has no name");
            return new AnalyticsEvent(time, name, root["params"]?.AsObject() ?? new JsonObject(), root["context"]?.AsObject() ?? new JsonObject());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or NullReferenceException)
        {
            throw new FormatException($"not an analytics line: {line}", e);
        }
    }

    /// <summary>The parameter <paramref name="key"/> as text (numbers and booleans in their JSON form), or null when absent.</summary>
    public string? this[string key] => Parameters[key] is { } node ? node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : node.ToJsonString() : null;
}
