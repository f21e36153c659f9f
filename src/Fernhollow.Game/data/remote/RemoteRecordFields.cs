using System.Text.Json;
using System.Text.Json.Nodes;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data.Remote;

/// <summary>
/// Knows the seventeen remote records by type name and the kind of each field, so an override can be checked
/// when it is read instead of when a record is served.
/// </summary>
internal static class RemoteRecordFields
{
    /// <summary>Every record's default, as JSON, keyed by record type name, in the service's order.</summary>
    internal static IReadOnlyList<(string Name, JsonObject Fields)> Defaults() =>
        new RemoteConfigSet().Records
            .Select(r => (r.GetType().Name, JsonSerializer.SerializeToNode(r, ContentLoader.Options.GetTypeInfo(r.GetType()))!.AsObject()))
            .ToList();

    /// <summary>True when <paramref name="template"/> (a field's default) holds a list.</summary>
    internal static bool IsList(JsonNode? template) => template is JsonArray;

    /// <summary>Null when <paramref name="value"/> has the kind of <paramref name="template"/>, else what is wrong with it.</summary>
    internal static string? Mismatch(JsonNode? template, JsonNode? value)
    {
        switch (template?.GetValueKind())
        {
            case JsonValueKind.True or JsonValueKind.False:
                return value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? null : $"expects true or false, got {Show(value)}";
            case JsonValueKind.Number:
                return IsInt(value) ? null : $"expects a whole number, got {Show(value)}";
            case JsonValueKind.Array:
                return value is JsonArray list && list.All(IsInt) ? null : $"expects a list of whole numbers such as [1, 2, 3], got {Show(value)}";
            default:
                return $"cannot be overridden, got {Show(value)}";
        }
    }

    private static bool IsInt(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out _);

    private static string Show(JsonNode? value) => value is null ? "null" : value.ToJsonString();
}
