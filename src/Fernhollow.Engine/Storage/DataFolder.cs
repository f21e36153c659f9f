namespace Fernhollow.Engine.Storage;

/// <summary>
/// Where the game keeps the player's files (preferences, profiles, simulation logs). Only hosts call
/// <see cref="Default"/>; the engine and the game are always handed a folder, so tests never touch the user's files.
/// </summary>
public static class DataFolder
{
    /// <summary>The name of the game's own folder inside the user's data folder.</summary>
    public const string AppFolderName = "Fernhollow";

    /// <summary>The game's data folder for the current user on this machine.</summary>
    public static string Default =>
        Resolve(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>
    /// Linux: $XDG_DATA_HOME/Fernhollow, or ~/.local/share/Fernhollow when the variable is unset, empty or relative
    /// (the XDG rules say to ignore a relative one). Elsewhere: the roaming application-data folder/Fernhollow.
    /// </summary>
    internal static string Resolve(bool isLinux, Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        if (!isLinux)
            return Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(specialFolder(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
