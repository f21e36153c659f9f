using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Reads JSON content files below a content root into typed records and validates them, failing with the file and field at fault.
/// </summary>
public sealed partial class ContentLoader
{
    /// <summary>Creates a loader for the content folder at <paramref name="root"/>.</summary>
    public ContentLoader(string root) => Root = Path.GetFullPath(root);

    /// <summary>Creates a loader for the folder found by <see cref="ContentRoot.Find"/>.</summary>
    public static ContentLoader FromDefaultRoot() => new(ContentRoot.Find());

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>
    /// The options every content file is read with: public fields included, names as declared, enums by exact name,
    /// vectors as [x, y, z], unknown members and nulls in non-nullable members rejected, comments and trailing commas allowed.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>True when <paramref name="relativePath"/> names an existing file inside <see cref="Root"/>.</summary>
    public bool Exists(string relativePath)
    {
        var fullPath = Path.GetFullPath(Path.Combine(Root, relativePath));
        return IsInsideRoot(fullPath) && File.Exists(fullPath);
    }

    /// <summary>Reads <paramref name="relativePath"/> (below <see cref="Root"/>) as a <typeparamref name="T"/>, validating it when it can.</summary>
    public T Load<T>(string relativePath)
        where T : class
    {
        var name = relativePath.Replace('\\', '/');
        var fullPath = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!IsInsideRoot(fullPath))
        {
            throw new ContentValidationException(name, "$", "the path leaves the content folder");
        }

        if (!File.Exists(fullPath))
        {
            throw new ContentValidationException(name, "$", "the file does not exist");
        }

        return Parse<T>(File.ReadAllText(fullPath), name);
    }

    /// <summary>Reads JSON <paramref name="text"/> as a <typeparamref name="T"/> that errors name as <paramref name="fileName"/>.</summary>
    public static T Parse<T>(string text, string fileName)
        where T : class
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException ex)
        {
            throw Translate(ex, fileName);
        }

        if (value is null)
        {
            throw new ContentValidationException(fileName, "$", "the file holds null instead of a record");
        }

        if (value is IValidatedContent validated)
        {
            validated.Validate(new ContentCheck(fileName));
        }

        return value;
    }

    private bool IsInsideRoot(string fullPath) =>
        fullPath.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            WriteIndented = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireSettings } },
        };
        options.Converters.Add(new StrictEnumConverterFactory());
        options.Converters.Add(new Vector3ArrayConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    // Records marked [RequiredSettings] must name every member that is not marked [OptionalSetting].
    private static void RequireSettings(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !info.Type.IsDefined(typeof(RequiredSettingsAttribute), inherit: false))
            return;
        foreach (var property in info.Properties)
        {
            var optional = property.AttributeProvider?.IsDefined(typeof(OptionalSettingAttribute), inherit: false) ?? false;
            if (!optional && property.Set is not null)
                property.IsRequired = true;
        }
    }

    // The serializer's own messages speak of .NET types; a level designer needs the field and a plain reason.
    private static ContentValidationException Translate(JsonException ex, string fileName)
    {
        var field = FieldOf(ex);
        var message = ex.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
        {
            message = message[..cut].TrimEnd();
        }

        var missing = MissingMember().Match(message);
        if (missing.Success)
        {
            field = field == "$" ? missing.Groups[1].Value : $"{field}.{missing.Groups[1].Value}";
            message = "is missing";
        }
        else if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
        {
            message = "is not a known field (misspelt?)";
        }
        else if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal))
        {
            message = "must not be null";
        }

        var where = ex.LineNumber is { } line ? $" (line {line + 1})" : string.Empty;
        return new ContentValidationException(fileName, field, message + where, ex);
    }

    private static string FieldOf(JsonException ex)
    {
        var path = ex.Path;
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return "$";
        }

        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingMember();
}
