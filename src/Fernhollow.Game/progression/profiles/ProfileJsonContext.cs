using System.Text.Json.Serialization;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>
/// The readers and writers of the two profile files, generated when the game is compiled: public fields, names as
/// declared, enumerations as numbers, as the files on players' disks have them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(UserProfile))]
[JsonSerializable(typeof(OpponentProfiles))]
[JsonSerializable(typeof(WeeklyData))]
internal sealed partial class ProfileJsonContext : JsonSerializerContext;
