using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The reader of simulated-user files, generated when the game is compiled: public fields, enumerations by name,
/// comments and trailing commas allowed.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(List<User>))]
internal sealed partial class UserListJsonContext : JsonSerializerContext;
