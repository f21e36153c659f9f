using System.Text.Json.Serialization;

namespace Fernhollow.Engine.Tests.Serialization;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Roster))]
[JsonSerializable(typeof(Player))]
[JsonSerializable(typeof(Bot))]
[JsonSerializable(typeof(Week))]
internal sealed partial class TaggedRecordsContext : JsonSerializerContext;
