namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Finds the folder of authored content: the FERNHOLLOW_CONTENT variable when set, else "content" beside the executable.
/// </summary>
public static class ContentRoot
{
    /// <summary>Environment variable that points at a content folder to use instead of the one beside the executable.</summary>
    public const string EnvironmentVariable = "FERNHOLLOW_CONTENT";

    /// <summary>Name of the content folder that the projects copy next to their output.</summary>
    public const string FolderName = "content";

    /// <summary>The content folder's full path; throws when it does not exist, since nothing can start without it.</summary>
    public static string Find() => Resolve(Environment.GetEnvironmentVariable(EnvironmentVariable), AppContext.BaseDirectory);

    /// <summary>The content folder named by <paramref name="fromEnvironment"/> when set, else the one in <paramref name="baseDirectory"/>.</summary>
    public static string Resolve(string? fromEnvironment, string baseDirectory)
    {
        var root = string.IsNullOrWhiteSpace(fromEnvironment)
            ? Path.Combine(baseDirectory, FolderName)
            : Path.GetFullPath(fromEnvironment);
        if (!Directory.Exists(root))
        {
            var origin = string.IsNullOrWhiteSpace(fromEnvironment) ? "beside the executable" : $"named by {EnvironmentVariable}";
            throw new ContentValidationException(root, "$", $"the content folder {origin} does not exist");
        }

        return root;
    }
}
