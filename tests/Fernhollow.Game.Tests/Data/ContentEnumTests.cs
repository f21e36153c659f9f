/*
 * Finds the enumerations to test by reflection over the properties of the generated JSON context,
 * then round-trips one name of each through `ContentLoader.Options`. An enumeration that the
 * context gains is therefore tested without an edit here. A number and a misspelt name must both
 * fail with a `JsonException` whose message tells the content author what was wrong.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

/// <summary>Every enumeration a content file or remote record can hold is read by its exact declared name only.</summary>
public sealed class ContentEnumTests
{
    // Every enumeration the generated content context met while following the content records.
    public static TheoryData<Type> ContentEnumerations()
    {
        var data = new TheoryData<Type>();
        foreach (var property in typeof(ContentJsonContext).GetProperties())
        {
            var type = property.PropertyType;
            // The generic check has to come first, because `GetGenericTypeDefinition` throws on a
            // type that is not generic. A `JsonTypeInfo<ItemType>` property, for example, yields
            // `ItemType`.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>) && type.GetGenericArguments()[0].IsEnum)
                data.Add(type.GetGenericArguments()[0]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ContentEnumerations))]
    public void Names_are_read_and_written_exactly_and_numbers_or_other_spellings_are_refused(Type enumeration)
    {
        var info = ContentLoader.Options.GetTypeInfo(enumeration);
        var name = Enum.GetNames(enumeration)[^1];

        var value = JsonSerializer.Deserialize($"\"{name}\"", info);

        Assert.Equal(Enum.Parse(enumeration, name), value);
        Assert.Equal($"\"{name}\"", JsonSerializer.Serialize(value, info));
        Assert.Contains("name as a string", Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("0", info)).Message);
        // The added underscore keeps the text different from the declared name even when that name
        // is already lower case; `Red` becomes `red_`.
        Assert.Contains("unknown", Assert.Throws<JsonException>(() => JsonSerializer.Deserialize($"\"{name.ToLowerInvariant()}_\"", info)).Message);
    }
}
