using System.Runtime;

namespace Fernhollow.Cli;

/// <summary>
/// Remembers which methods a command compiled, so the next run of that command compiles them on a background core
/// while the first one still starts up (the runtime's multi-core JIT). A run of a few hundred attempts otherwise
/// spends about a third of its time compiling on the thread that plays.
/// </summary>
public static class JitProfile
{
    /// <summary>Environment variable that names another folder for the profiles, or turns them off with "off".</summary>
    public const string FolderVariable = "FERNHOLLOW_JIT_PROFILE";

    private static readonly string[] KnownCommands = ["validate", "simulate", "merge", "play", "certify"];

    /// <summary>Starts recording (and replaying the last recording of) the command in <paramref name="args"/>; any failure only costs the speed-up.</summary>
    public static void Start(string[] args, Func<string, string?> environment)
    {
        var folder = FolderOf(environment, OperatingSystem.IsLinux(), Environment.GetFolderPath);
        if (folder is null)
            return;
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileNameOf(args));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A read-only home or container: the command runs as fast as it did before profiles existed.
        }
    }

    /// <summary>
    /// The folder for the profiles, or null when they are off: the variable's folder, else the user's cache
    /// ($XDG_CACHE_HOME, or ~/.cache, on Linux; the local application-data folder elsewhere)/Fernhollow/jit.
    /// </summary>
    public static string? FolderOf(Func<string, string?> environment, bool isLinux, Func<Environment.SpecialFolder, string> specialFolder)
    {
        var chosen = environment(FolderVariable);
        if (string.Equals(chosen, "off", StringComparison.OrdinalIgnoreCase))
            return null;
        if (!string.IsNullOrEmpty(chosen))
            return chosen;
        var cache = isLinux ? environment("XDG_CACHE_HOME") : specialFolder(Environment.SpecialFolder.LocalApplicationData);
        if (isLinux && (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache)))
        {
            var home = specialFolder(Environment.SpecialFolder.UserProfile);
            cache = home.Length == 0 ? null : Path.Combine(home, ".cache");
        }

        // Without a home there is no folder of the user's own to keep profiles in.
        return string.IsNullOrEmpty(cache) ? null : Path.Combine(cache, "Fernhollow", "jit");
    }

    /// <summary>One profile per command; anything else on the command line shares one, so no argument names a file.</summary>
    public static string FileNameOf(string[] args) =>
        (args.Length > 0 && KnownCommands.Contains(args[0]) ? args[0] : "other") + ".jitprofile";
}
