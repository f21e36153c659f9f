using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries: on Linux raylib crashes the process when its display
/// connection fails, instead of reporting it.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable, otherwise why not, in words for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display: the window host needs an X display (DISPLAY is not set). Run it under xvfb-run, or use the headless host.";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
                return $"No display: the X display '{display}' cannot be opened. Run it under xvfb-run, or use the headless host.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "No display: the X11 client library (libX11.so.6) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
