using System.Text.Json;

namespace Fernhollow.Engine.Serialization;

/// <summary>
/// Walks a whole document before anything is built from it and refuses every "$type" member that is not the tag of
/// a registered type, with an error naming the tag and where it stands.
/// </summary>
internal static class TypeTagCheck
{
    public static void Run(JsonElement root, TypeTagRegistry registry) => Visit(root, "$", registry);

    private static void Visit(JsonElement element, string path, TypeTagRegistry registry)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (member.NameEquals(TaggedJson.TypeTagProperty))
                        CheckTag(member.Value, path, registry);
                    else
                        Visit(member.Value, $"{path}.{member.Name}", registry);
                }

                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    Visit(item, $"{path}[{index++}]", registry);
                break;
        }
    }

    private static void CheckTag(JsonElement tag, string path, TypeTagRegistry registry)
    {
        if (tag.ValueKind != JsonValueKind.String)
            throw new JsonException($"The type tag at {path} is not a text.", path, null, null);
        var name = tag.GetString()!;
        if (!registry.IsKnown(name))
        {
            var known = string.Join(", ", registry.Tags.Order(StringComparer.Ordinal));
            throw new JsonException($"The type tag '{name}' at {path} is not one of the game's record types ({known}).", path, null, null);
        }
    }
}
