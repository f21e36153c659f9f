namespace Fernhollow.Engine.UI;

/// <summary>Opens a web link in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Asks for <paramref name="url"/> to be opened; false when it was refused (not a web link) or could not be opened.</summary>
    bool Open(string url);
}
