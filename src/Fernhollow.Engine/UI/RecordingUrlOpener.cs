namespace Fernhollow.Engine.UI;

/// <summary>The headless browser: opens nothing and remembers every link asked for, in order.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> requested = new();

    /// <summary>Every link asked for, in order.</summary>
    public IReadOnlyList<string> Requested => requested;

    /// <inheritdoc />
    public bool Open(string url)
    {
        requested.Add(url);
        return WebLink.IsWebLink(url);
    }
}
