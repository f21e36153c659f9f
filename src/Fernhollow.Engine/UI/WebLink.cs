namespace Fernhollow.Engine.UI;

/// <summary>The one check every browser opener applies: only absolute http and https links are opened.</summary>
public static class WebLink
{
    /// <summary>True when <paramref name="url"/> is an absolute http or https link with a host.</summary>
    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
