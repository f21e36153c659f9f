using System.Text.Json.Serialization;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The reader and writer of the attempts files beside each CSV and of the lines worker processes send, generated when the host is compiled: public fields
/// included, enumerations by name, no indentation.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ShardFile))]
[JsonSerializable(typeof(WorkerMessage))]
internal sealed partial class ShardJsonContext : JsonSerializerContext;
