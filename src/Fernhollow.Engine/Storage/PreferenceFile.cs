/*
 * Turns a preference dictionary into JSON bytes and back, without touching the disk itself. Write
 * nests each key's single tagged value under "values", next to a "format" number. TryRead screens
 * the raw bytes, parses them, and hands the tree to ReadDocument, which checks the envelope and
 * calls ReadEntry for each key. Both helpers return null for success or a piece of message text,
 * and the first problem ends the read.
 */
using System.Globalization;
using System.Text.Json;

namespace Fernhollow.Engine.Storage;

/// <summary>
/// The on-disk form of the preferences: indented JSON, one entry per key tagged with its kind, keys in ordinal order
/// so two saves of the same values give the same bytes. Floats are written as round-trip text so every bit comes back,
/// including NaN, infinities and negative zero.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Written to each file and compared for equality on reading, so raising it makes files saved
    /// with the earlier number fail to load unless ReadDocument also accepts that number.
    /// </summary>
    private const int FormatVersion = 1;
    /// <summary>
    /// The tags are property names in saved files: renaming one makes entries already stored under
    /// it read as an unknown kind.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending output into the buffer
        // before the newline is added and the bytes are copied.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", FormatVersion);
            json.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        json.WriteNumber(IntTag, value.Int);
                        break;
                    case PreferenceKind.Float:
                        // Stored as text because JSON numbers cannot express NaN or infinity; the
                        // invariant culture keeps the decimal point the same on every machine.
                        json.WriteString(FloatTag, value.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString(StringTag, value.Text);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong, in words a player could pass on.</summary>
    public static bool TryRead(byte[] content, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        // Filled while reading, so after a failure it can hold the entries that preceded the bad
        // one; use it only when the result is true.
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (content.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        if (!System.Text.Unicode.Utf8.IsValid(content))
        {
            problem = "the file is not valid UTF-8 text";
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            problem = ReadDocument(document.RootElement, values) ?? string.Empty;
        }
        catch (JsonException e)
        {
            problem = $"the file is not valid JSON ({e.Message})";
        }

        return problem.Length == 0;
    }

    private static string? ReadDocument(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not a JSON object";
        // A number that does not fit an int, such as 1.5, is also reported as missing.
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version))
            return "the \"format\" number is missing";
        if (version != FormatVersion)
            return $"format {version} is not known (expected {FormatVersion})";
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            return "the \"values\" object is missing";

        foreach (var entry in entries.EnumerateObject())
        {
            // JSON parsing lets repeated names through, and Add would throw an ArgumentException
            // that TryRead does not catch.
            if (values.ContainsKey(entry.Name))
                return $"the key \"{entry.Name}\" appears twice";
            // ReadEntry returns the end of a sentence: {"level": {"int": 1.5}} gives: the value of
            // "level" is not a valid int.
            var problem = ReadEntry(entry, out var value);
            if (problem is not null)
                return $"the value of \"{entry.Name}\" {problem}";
            values.Add(entry.Name, value);
        }

        return null;
    }

    private static string? ReadEntry(JsonProperty entry, out PreferenceValue value)
    {
        value = default;
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object)
            return "is not an object";
        using var members = body.EnumerateObject();
        if (!members.MoveNext())
            return "has no kind";
        var member = members.Current;
        if (members.MoveNext())
            return "has more than one kind";

        switch (member.Name)
        {
            // When a guard fails, matching moves on to the shared tag case below, so 3000000000
            // under "int" overflows and is reported as not a valid int.
            case IntTag when member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var whole):
                value = PreferenceValue.Of(whole);
                return null;
            case FloatTag when member.Value.ValueKind == JsonValueKind.String
                               && float.TryParse(member.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                value = PreferenceValue.Of(number);
                return null;
            case StringTag when member.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(member.Value.GetString()!);
                return null;
            case IntTag or FloatTag or StringTag:
                return $"is not a valid {member.Name}";
            default:
                return $"has the unknown kind \"{member.Name}\"";
        }
    }
}
