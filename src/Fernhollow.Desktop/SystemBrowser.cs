using System.Diagnostics;
using Fernhollow.Engine.UI;

namespace Fernhollow.Desktop;

/// <summary>
/// Opens web links in the system's browser. Only absolute http and https links are opened, and the link is handed
/// over as a single program argument (never through a shell), so no text in a link can run a command.
/// </summary>
internal sealed class SystemBrowser : IUrlOpener
{
    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!WebLink.IsWebLink(url))
        {
            Console.Error.WriteLine($"Not opening '{url}': only http and https links are opened.");
            return false;
        }

        var start = Launcher();
        start.ArgumentList.Add(new Uri(url).AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"The browser could not be opened for '{url}': {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo Launcher()
    {
        if (OperatingSystem.IsWindows())
        {
            var start = new ProcessStartInfo("rundll32.exe") { UseShellExecute = false };
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
            return start;
        }

        return new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
    }
}
