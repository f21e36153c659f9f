namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// A content file that cannot be used: names the file, the field (as a JSON path) and what is wrong with it.
/// </summary>
public sealed class ContentValidationException : Exception
{
    /// <summary>Creates the error for one field of one file.</summary>
    public ContentValidationException(string file, string field, string problem, Exception? inner = null)
        : base(Compose(file, field, problem), inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file, relative to the content root when it lies inside it.</summary>
    public string File { get; }

    /// <summary>The JSON path of the field at fault, for example "levelData.EntityDatas[12].entityType"; "$" for the whole file.</summary>
    public string Field { get; }

    /// <summary>What is wrong, in words a level designer can act on.</summary>
    public string Problem { get; }

    private static string Compose(string file, string field, string problem) => $"{file}: {field}: {problem}";
}
