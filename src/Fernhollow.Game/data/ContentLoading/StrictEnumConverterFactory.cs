using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Reads and writes enumeration values as their exact declared names; numbers, other spellings and unknown names are errors.
/// </summary>
public sealed class StrictEnumConverterFactory : JsonConverterFactory
{
    /// <inheritdoc />
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <inheritdoc />
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(StrictEnumConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class StrictEnumConverter<TEnum> : JsonConverter<TEnum>
        where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"expected a {typeof(TEnum).Name} name as a string, one of {Names()}");
            }

            var text = reader.GetString();
            foreach (var value in Enum.GetValues<TEnum>())
            {
                if (string.Equals(value.ToString(), text, StringComparison.Ordinal))
                {
                    return value;
                }
            }

            throw new JsonException($"unknown {typeof(TEnum).Name} \"{text}\", expected one of {Names()}");
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());

        private static string Names() => string.Join(", ", Enum.GetNames<TEnum>());
    }
}
