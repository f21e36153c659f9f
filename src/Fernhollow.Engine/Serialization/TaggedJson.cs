using System.Text.Json;

namespace Fernhollow.Engine.Serialization;

/// <summary>
/// Indented JSON in which every object of a registered record type carries its tag as the member "$type"
/// (written first, accepted anywhere in the object). Reading refuses any tag that is not registered.
/// </summary>
public static class TaggedJson
{
    /// <summary>The member that holds an object's type tag.</summary>
    public const string TypeTagProperty = "$type";

    /// <summary>The tagged, indented JSON text of <paramref name="value"/>.</summary>
    public static string Serialize<T>(T value, TypeTagRegistry registry) => JsonSerializer.Serialize(value, registry.TypeInfo<T>());

    /// <summary>
    /// Reads <paramref name="json"/> as a <typeparamref name="T"/>. <paramref name="source"/> (a file name, say)
    /// starts every error message.
    /// </summary>
    /// <exception cref="JsonException">The text is not valid JSON for the type, or names a type tag that is not registered.</exception>
    public static T? Deserialize<T>(string json, TypeTagRegistry registry, string? source = null)
    {
        try
        {
            using (var document = JsonDocument.Parse(json))
                TypeTagCheck.Run(document.RootElement, registry);
            return JsonSerializer.Deserialize(json, registry.TypeInfo<T>());
        }
        catch (JsonException e) when (source is not null)
        {
            throw new JsonException($"{source}: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
    }
}
