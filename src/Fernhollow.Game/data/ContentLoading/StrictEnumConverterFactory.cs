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
        // PERF: level files hold thousands of names; each value is formatted once, not on every read. Plain arrays, as
        // a map per enumeration would be more generic code to compile at start than the reads it saves.
        private readonly TEnum[] values = Enum.GetValues<TEnum>();
        private readonly string[] names;

        public StrictEnumConverter()
        {
            names = new string[values.Length];
            for (var i = 0; i < values.Length; i++)
            {
                names[i] = values[i].ToString();
            }
        }

        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"expected a {typeof(TEnum).Name} name as a string, one of {Names()}");
            }

            var text = reader.GetString();
            for (var i = 0; i < names.Length; i++)
            {
                if (string.Equals(names[i], text, StringComparison.Ordinal))
                {
                    return values[i];
                }
            }

            throw new JsonException($"unknown {typeof(TEnum).Name} \"{text}\", expected one of {Names()}");
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());

        private static string Names() => string.Join(", ", Enum.GetNames<TEnum>());
    }
}
