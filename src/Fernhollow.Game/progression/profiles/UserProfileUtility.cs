using System.Text.Json;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Serialization;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>
/// The two profile files in the data folder: plain indented JSON with a type tag on every object, read only through
/// the profile allowlist. A file that cannot be trusted (cut short, wrong types, a foreign type tag, numbers out of
/// range, opponents that do not fit the tiers) is logged, moved aside — never deleted — and read as missing, so the
/// game starts that profile afresh and tells the player once.
/// </summary>
public static class UserProfileUtility
{
    /// <summary>The folder of both files, inside the data folder.</summary>
    public const string dirPath = "Assets/Resources/Datas";

    /// <summary>The player's profile.</summary>
    public const string userProfilePath = dirPath + "/UserProfile.json";

    /// <summary>The opponents.</summary>
    public const string opponentsProfilePath = dirPath + "/OpponentsProfile.json";

    private static IDataFiles Files => EngineServices.Current.Files;

    /// <summary>Writes the player's profile, replacing the file atomically.</summary>
    public static void SaveUserProfile(UserProfile userProfile) =>
        Files.WriteText(userProfilePath, TaggedJson.Serialize(userProfile, ProfileTypeTags.Registry));

    /// <summary>The player's profile, or null when there is none (or it was damaged and has been moved aside).</summary>
    public static UserProfile? LoadUserProfile() =>
        Load<UserProfile>(userProfilePath, ProfileCheck.Player);

    /// <summary>True when the player's file exists.</summary>
    public static bool IsFileExists() => Files.Exists(userProfilePath);

    /// <summary>Writes the opponents, replacing the file atomically.</summary>
    public static void SaveOpponentsUserData(OpponentProfiles opponentProfiles) =>
        Files.WriteText(opponentsProfilePath, TaggedJson.Serialize(opponentProfiles, ProfileTypeTags.Registry));

    /// <summary>
    /// The opponents, or null when there are none or the file does not fit tiers of <paramref name="groupSizes"/>
    /// (it is then moved aside).
    /// </summary>
    public static OpponentProfiles? LoadOpponentsUserData(IReadOnlyList<int> groupSizes) =>
        Load<OpponentProfiles>(opponentsProfilePath, o => ProfileCheck.Opponents(o, groupSizes));

    private static T? Load<T>(string name, Func<T?, string?> check)
        where T : class
    {
        string? text;
        try
        {
            text = Files.ReadText(name);
        }
        catch (IOException e)
        {
            Log.Error($"Could not read '{Files.Describe(name)}': {e.Message}");
            return null;
        }

        if (text is null)
            return null;
        string? problem;
        T? value = null;
        try
        {
            value = TaggedJson.Deserialize<T>(text, ProfileTypeTags.Registry);
            problem = check(value);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = e.Message;
        }

        if (problem is null)
            return value;
        var aside = Files.MoveAside(name);
        var message = $"The profile file '{Files.Describe(name)}' is damaged ({problem}); it was kept as '{Files.Describe(aside)}' and a fresh profile was started.";
        Log.Error(message);
        ProfileNotice.Raise(message);
        return null;
    }
}
