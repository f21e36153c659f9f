using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Fernhollow.Engine.Serialization;

/// <summary>
/// The allowlist of record types that tagged JSON may name, each under a short stable tag. Reading can only ever
/// create a registered type, so a file can never make the game build some other .NET type.
/// </summary>
public sealed class TypeTagRegistry
{
    private readonly IJsonTypeInfoResolver resolver;
    private readonly Dictionary<string, Type> typesByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> tagsByType = new();
    private JsonSerializerOptions? options;

    /// <summary>
    /// Creates an empty registry whose records are read and written with the metadata of <paramref name="resolver"/>
    /// (a source-generated context that knows every registered type and the types they hold).
    /// </summary>
    public TypeTagRegistry(IJsonTypeInfoResolver resolver) => this.resolver = resolver;

    /// <summary>The registered tags, in no particular order.</summary>
    public IEnumerable<string> Tags => typesByTag.Keys;

    /// <summary>
    /// Registers <typeparamref name="T"/> under <paramref name="tag"/> (letters, digits and underscores). The type must
    /// not be sealed: the serializer only dispatches on tags for types that could have subtypes.
    /// </summary>
    public TypeTagRegistry Register<T>(string tag)
        where T : class
    {
        if (options is not null)
            throw new InvalidOperationException("Types must be registered before the registry is first used.");
        if (string.IsNullOrEmpty(tag) || !tag.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ArgumentException($"Type tag '{tag}' must be a short name of letters, digits and underscores.", nameof(tag));
        if (typeof(T).IsSealed)
            throw new ArgumentException($"{typeof(T).Name} is sealed; tagged record types must not be.", nameof(T));
        if (typesByTag.ContainsKey(tag))
            throw new ArgumentException($"Type tag '{tag}' is already registered for {typesByTag[tag].Name}.", nameof(tag));
        if (!tagsByType.TryAdd(typeof(T), tag))
            throw new ArgumentException($"{typeof(T).Name} is already registered as '{tagsByType[typeof(T)]}'.", nameof(T));
        typesByTag.Add(tag, typeof(T));
        return this;
    }

    /// <summary>True when <paramref name="tag"/> names a registered type.</summary>
    public bool IsKnown(string tag) => typesByTag.ContainsKey(tag);

    /// <summary>Serializer settings that write and read the tags of the registered types; fixed after the first call.</summary>
    internal JsonSerializerOptions Options => options ??= BuildOptions();

    /// <summary>How <see cref="Options"/> reads and writes a <typeparamref name="T"/>.</summary>
    internal JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    private JsonSerializerOptions BuildOptions()
    {
        var built = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver.WithAddedModifier(AddTypeTags),
            WriteIndented = true,
            IncludeFields = true,
            AllowOutOfOrderMetadataProperties = true,
        };
        built.MakeReadOnly();
        return built;
    }

    private void AddTypeTags(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !tagsByType.ContainsKey(info.Type))
            return;
        var polymorphism = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = TaggedJson.TypeTagProperty,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var (type, tag) in tagsByType)
        {
            if (info.Type.IsAssignableFrom(type))
                polymorphism.DerivedTypes.Add(new JsonDerivedType(type, tag));
        }

        info.PolymorphismOptions = polymorphism;
    }
}
