namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Raises validation errors for one content file, so every message names the same file.
/// </summary>
public sealed class ContentCheck
{
    /// <summary>Creates the check for a file, named relative to the content root.</summary>
    public ContentCheck(string file) => File = file;

    /// <summary>The file the errors belong to.</summary>
    public string File { get; }

    /// <summary>Throws for <paramref name="field"/> unless <paramref name="condition"/> holds.</summary>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw Fail(field, problem);
        }
    }

    /// <summary>Throws when a field that must be present was missing or null.</summary>
    public T Present<T>(T? value, string field)
        where T : class =>
        value ?? throw Fail(field, "is missing");

    /// <summary>The error for <paramref name="field"/>, to throw.</summary>
    public ContentValidationException Fail(string field, string problem) => new(File, field, problem);
}
