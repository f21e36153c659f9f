using System.Diagnostics.CodeAnalysis;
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
            value = JsonSerializer.Deserialize(text, TypeInfo<T>());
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

    /// <summary>How <see cref="Options"/> reads and writes a <typeparamref name="T"/>.</summary>
    /// <exception cref="NotSupportedException"><typeparamref name="T"/> is a type of the game that the generated content context does not know.</exception>
    public static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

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
            TypeInfoResolver = Resolver().WithAddedModifier(RequireSettings),
        };
        options.Converters.Add(ContentEnums.Converters());
        options.Converters.Add(new Vector3ArrayConverter());
        options.MakeReadOnly();
        return options;
    }

    // The game's own records come from the generated context only, so one missing there fails in every build and
    // every test, not only in a natively compiled host. Where the runtime allows reflection, records of other
    // assemblies (a tool's or a test's own) are read by it under the same rules. The hosts turn the reflection switch
    // off, and a natively compiled one drops this branch and the reflection reader with it.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Reached only while reflection is enabled; the game's own types never take this path.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Reached only while reflection is enabled; the game's own types never take this path.")]
    private static IJsonTypeInfoResolver Resolver() =>
        JsonSerializer.IsReflectionEnabledByDefault
            ? JsonTypeInfoResolver.Combine(ContentJsonContext.Default, new ForeignTypeResolver())
            : ContentJsonContext.Default;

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
