using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Fernhollow.Engine.Logging;

namespace Fernhollow.Game.Platform.Analytics;

/// <summary>
/// The one way analytics leave the game: each event becomes one JSON line {"ts", "name", "params"[, "context"]} with
/// a UTC timestamp from the injected wall clock, handed to the output. Analytics never stop the game: a failing
/// output is reported once in the log and its events are dropped.
/// </summary>
public sealed class AnalyticsAdapter
{
    /// <summary>The timestamp format: UTC, milliseconds, a trailing "Z".</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly IAnalyticsOutput output;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private bool failureReported;

    /// <summary>Creates an adapter writing to <paramref name="output"/>.</summary>
    public AnalyticsAdapter(IAnalyticsOutput output) => this.output = output;

    /// <summary>The output the lines go to.</summary>
    public IAnalyticsOutput Output => output;

    /// <summary>Sends event <paramref name="name"/> with its parameters and, when not empty, its context.</summary>
    public void Send(string name, IReadOnlyDictionary<string, object?> parameters, IReadOnlyDictionary<string, object?>? context = null)
    {
        string line;
        try
        {
            line = Format(EngineServices.Current.WallClock.UtcNow, name, parameters, context);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            ReportOnce($"Analytics event {name} could not be written: {e.Message}");
            return;
        }

        try
        {
            output.Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            ReportOnce($"Analytics could not be written ({e.Message}); the game goes on without them.");
        }
    }

    /// <summary>The JSON line of one event at <paramref name="utc"/>.</summary>
    public string Format(DateTime utc, string name, IReadOnlyDictionary<string, object?> parameters, IReadOnlyDictionary<string, object?>? context = null)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("ts", utc.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            WriteObject(writer, "params", parameters);
            if (context is { Count: > 0 })
                WriteObject(writer, "context", context);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteObject(Utf8JsonWriter writer, string property, IReadOnlyDictionary<string, object?> values)
    {
        writer.WriteStartObject(property);
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or short or byte:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case Enum named:
                writer.WriteStringValue(named.ToString());
                break;
            case IEnumerable<string> texts:
                writer.WriteStartArray();
                foreach (var text in texts)
                    writer.WriteStringValue(text);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void ReportOnce(string message)
    {
        if (failureReported)
            return;
        failureReported = true;
        Log.Warning(message);
    }
}
