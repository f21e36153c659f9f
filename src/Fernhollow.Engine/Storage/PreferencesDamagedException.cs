namespace Fernhollow.Engine.Storage;

/// <summary>
/// Thrown when neither the preferences file nor its backup can be read: the game refuses to start
/// rather than start over and wipe the player's progress.
/// </summary>
public sealed class PreferencesDamagedException : Exception
{
    /// <summary>Creates the exception with a message naming the files and what is wrong with them.</summary>
    public PreferencesDamagedException(string message)
        : base(message)
    {
    }
}
