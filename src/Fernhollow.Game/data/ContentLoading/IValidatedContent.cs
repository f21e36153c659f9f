namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// A record read from a content file that checks its own consistency once it has been read.
/// </summary>
public interface IValidatedContent
{
    /// <summary>Reports the first inconsistency through <paramref name="check"/>, which throws.</summary>
    void Validate(ContentCheck check);
}
