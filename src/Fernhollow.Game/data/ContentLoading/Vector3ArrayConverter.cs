/*
 * Turns a JSON array into a Vector3 and back for the options that ContentLoader builds, signalling
 * malformed input with a JsonException, which ContentLoader.Parse rethrows naming the file and
 * field.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Reads and writes a vector as a three-number array, [x, y, z].
/// </summary>
public sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    /// <inheritdoc />
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("expected a vector as an array of three numbers, [x, y, z]");
        }

        Span<float> parts = stackalloc float[3];
        var count = 0;
        // Stops on the closing bracket, where the serializer requires a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing count before the store makes the 4 in [1, 2, 3, 4] throw here instead of
            // indexing past the span.
            if (reader.TokenType != JsonTokenType.Number || count == 3)
            {
                throw new JsonException("expected a vector as an array of three numbers, [x, y, z]");
            }

            parts[count++] = reader.GetSingle();
        }

        // Only short arrays get this far and fail: [1, 2] leaves count at 2.
        if (count != 3)
        {
            throw new JsonException($"expected a vector of three numbers, found {count}");
        }

        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
