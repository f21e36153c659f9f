using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Reads and writes enumeration values as their exact declared names; numbers, other spellings and unknown names are
/// errors. Each enumeration is added by name, so its converter is compiled with the game instead of built at run time.
/// </summary>
public sealed class StrictEnumConverterFactory : JsonConverterFactory
{
    private readonly Dictionary<Type, JsonConverter> converters = new();

    /// <summary>Adds <typeparamref name="TEnum"/> to the enumerations this factory reads; all are added before first use.</summary>
    public StrictEnumConverterFactory Add<TEnum>()
        where TEnum : struct, Enum
    {
        converters.Add(typeof(TEnum), new StrictEnumConverter<TEnum>());
        return this;
    }

    /// <inheritdoc />
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <inheritdoc />
    /// <exception cref="NotSupportedException">The enumeration was not added: a content record holds an enumeration
    /// that was not listed, which would otherwise be read loosely, as numbers.</exception>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        converters.TryGetValue(typeToConvert, out var converter)
            ? converter
            : throw new NotSupportedException($"The enumeration {typeToConvert.FullName} is not among the content enumerations; add it to {nameof(ContentEnums)}.");

    private sealed class StrictEnumConverter<TEnum> : JsonConverter<TEnum>
        where TEnum : struct, Enum
    {
        // PERF: level files hold thousands of names; one lookup instead of formatting every value per read.
        private readonly Dictionary<string, TEnum> byName = BuildNames();

        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"expected a {typeof(TEnum).Name} name as a string, one of {Names()}");
            }

            var text = reader.GetString()!;
            if (byName.TryGetValue(text, out var value))
            {
                return value;
            }

            throw new JsonException($"unknown {typeof(TEnum).Name} \"{text}\", expected one of {Names()}");
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());

        // The names a value formats as; a value declared under two names is read by the one it formats as.
        private static Dictionary<string, TEnum> BuildNames()
        {
            var names = new Dictionary<string, TEnum>(StringComparer.Ordinal);
            foreach (var value in Enum.GetValues<TEnum>())
            {
                names.TryAdd(value.ToString(), value);
            }

            return names;
        }

        private static string Names() => string.Join(", ", Enum.GetNames<TEnum>());
    }
}
