using System.Text.Json;
using System.Text.Json.Nodes;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data.Remote;

/// <summary>
/// Local values for the remote records, read from the user's data folder (remote_config.json:
/// { "RecordTypeName": { "field": value } }) and from "--remote Record.field=value" options.
/// Only the known records and fields are accepted, and only plain values of each field's kind: numbers, true/false, lists of numbers.
/// </summary>
public sealed class RemoteOverrides
{
    /// <summary>The override file's name inside the user's data folder.</summary>
    public const string FileName = "remote_config.json";

    /// <summary>The command-line option that sets one field.</summary>
    public const string Option = "--remote";

    private const string CommandLine = "command line";

    private readonly Dictionary<string, Dictionary<string, JsonNode>> records;

    private RemoteOverrides(Dictionary<string, Dictionary<string, JsonNode>> records) => this.records = records;

    /// <summary>No overrides: every record keeps its defaults.</summary>
    public static RemoteOverrides Empty { get; } = new(new());

    /// <summary>Reads every "--remote Record.field=value" (or "--remote=Record.field=value") in <paramref name="args"/>; other arguments are left alone.</summary>
    public static RemoteOverrides Parse(IEnumerable<string> args)
    {
        var assignments = new List<string>();
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            if (e.Current == Option)
            {
                if (!e.MoveNext())
                    throw new ContentValidationException(CommandLine, Option, "needs a value written Record.field=value");
                assignments.Add(e.Current);
            }
            else if (e.Current.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                assignments.Add(e.Current[(Option.Length + 1)..]);
            }
        }

        return FromAssignments(assignments);
    }

    /// <summary>Reads assignments written "Record.field=value"; a list may be written [1,2,3] or 1,2,3.</summary>
    public static RemoteOverrides FromAssignments(IEnumerable<string> assignments)
    {
        var defaults = RemoteRecordFields.Defaults();
        var result = new Dictionary<string, Dictionary<string, JsonNode>>();
        foreach (var assignment in assignments)
        {
            var source = $"{CommandLine} {Option} {assignment}";
            var equals = assignment.IndexOf('=');
            var dot = equals < 0 ? -1 : assignment.LastIndexOf('.', equals);
            if (dot <= 0 || dot == equals - 1)
                throw new ContentValidationException(source, assignment, "must be written Record.field=value");
            var record = assignment[..dot];
            var field = assignment[(dot + 1)..equals];
            var template = Template(defaults, source, record, field);
            var text = assignment[(equals + 1)..].Trim();
            if (RemoteRecordFields.IsList(template) && !text.StartsWith('['))
                text = $"[{text}]";
            Add(result, source, record, field, template, ParseValue(text));
        }

        return new RemoteOverrides(result);
    }

    /// <summary>Reads the override file of the data folder <paramref name="dataFolder"/>; no file means no overrides.</summary>
    public static RemoteOverrides FromDataFolder(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        return File.Exists(path) ? FromJson(File.ReadAllText(path), path) : Empty;
    }

    /// <summary>Reads override JSON <paramref name="text"/>, naming <paramref name="fileName"/> in errors.</summary>
    public static RemoteOverrides FromJson(string text, string fileName)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            throw new ContentValidationException(fileName, "$", $"is not valid JSON: {ex.Message}", ex);
        }

        if (root is not JsonObject recordNodes)
            throw new ContentValidationException(fileName, "$", "must be an object of records: { \"RecordTypeName\": { \"field\": value } }");
        var defaults = RemoteRecordFields.Defaults();
        var result = new Dictionary<string, Dictionary<string, JsonNode>>();
        foreach (var (record, fieldNodes) in recordNodes)
        {
            Template(defaults, fileName, record, null);
            if (fieldNodes is not JsonObject fields)
                throw new ContentValidationException(fileName, record, "must be an object of fields");
            foreach (var (field, value) in fields)
                Add(result, fileName, record, field, Template(defaults, fileName, record, field), value);
        }

        return new RemoteOverrides(result);
    }

    /// <summary>These overrides with <paramref name="later"/> on top: a field set in both takes the later value.</summary>
    public RemoteOverrides Then(RemoteOverrides later)
    {
        var merged = records.ToDictionary(r => r.Key, r => new Dictionary<string, JsonNode>(r.Value));
        foreach (var (record, fields) in later.records)
        {
            if (!merged.TryGetValue(record, out var target))
                merged[record] = target = new Dictionary<string, JsonNode>();
            foreach (var (field, value) in fields)
                target[field] = value;
        }

        return new RemoteOverrides(merged);
    }

    /// <summary>A copy of <paramref name="defaultValue"/> with this record's overridden fields set, or the default itself when none are.</summary>
    public T ApplyTo<T>(T defaultValue)
        where T : class
    {
        if (!records.TryGetValue(typeof(T).Name, out var fields))
            return defaultValue;
        var type = ContentLoader.TypeInfo<T>();
        var node = JsonSerializer.SerializeToNode(defaultValue, type)!.AsObject();
        foreach (var (field, value) in fields)
            node[field] = value.DeepClone();
        return node.Deserialize(type)!;
    }

    private static JsonNode? Template(IReadOnlyList<(string Name, JsonObject Fields)> defaults, string source, string record, string? field)
    {
        var match = defaults.FirstOrDefault(d => d.Name == record);
        if (match.Fields is null)
            throw new ContentValidationException(source, record, $"is not a remote record; the records are {string.Join(", ", defaults.Select(d => d.Name))}");
        if (field is null)
            return null;
        if (!match.Fields.ContainsKey(field))
            throw new ContentValidationException(source, $"{record}.{field}", $"is not a field of {record}; its fields are {string.Join(", ", match.Fields.Select(f => f.Key))}");
        return match.Fields[field];
    }

    private static void Add(Dictionary<string, Dictionary<string, JsonNode>> result, string source, string record, string field, JsonNode? template, JsonNode? value)
    {
        if (RemoteRecordFields.Mismatch(template, value) is { } problem)
            throw new ContentValidationException(source, $"{record}.{field}", problem);
        if (!result.TryGetValue(record, out var fields))
            result[record] = fields = new Dictionary<string, JsonNode>();
        fields[field] = value!.DeepClone();
    }

    private static JsonNode? ParseValue(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return JsonValue.Create(text);
        }
    }
}
