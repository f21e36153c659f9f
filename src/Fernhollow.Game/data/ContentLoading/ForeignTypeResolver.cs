using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Reads and writes, by reflection, the types that other assemblies bring to the content reader; refuses the game's
/// and the engine's own types, which must come from the generated content context.
/// </summary>
[RequiresUnreferencedCode("Builds readers by reflection.")]
[RequiresDynamicCode("Builds readers by reflection.")]
internal sealed class ForeignTypeResolver : IJsonTypeInfoResolver
{
    private readonly DefaultJsonTypeInfoResolver reflection = new();

    /// <inheritdoc />
    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
        type.Assembly == typeof(ForeignTypeResolver).Assembly || type.Assembly == typeof(Engine.Logging.Log).Assembly
            ? null
            : reflection.GetTypeInfo(type, options);
}
