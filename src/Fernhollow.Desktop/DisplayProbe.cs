using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries: on Linux raylib crashes the process when its display
/// connection fails, instead of reporting it.
/// </summary>
/// <remarks>
/// A reachable display's connection is kept until <see cref="Release"/>, once the window is open: an X server with no
/// other client (Xvfb under xvfb-run) resets itself when its last client leaves, and a connection made during that
/// reset fails, so closing the probe's connection just before raylib connects made raylib crash now and then.
/// </remarks>
internal static partial class DisplayProbe
{
    private static IntPtr held;

    /// <summary>Null when a display is reachable (its connection then stays open until <see cref="Release"/>), otherwise why not, in words for the player.</summary>
    public static string? Problem()
    {
        Release();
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
            var problem = OpenGlProblem(connection, display);
            if (problem is null)
                held = connection;
            else
                _ = XCloseDisplay(connection);
            return problem;
        }
        catch (DllNotFoundException)
        {
            return "No display: the X11 client library (libX11.so.6) is not installed.";
        }
    }

    /// <summary>Closes the connection a successful <see cref="Problem"/> kept open.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero)
            return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    // Raylib draws with OpenGL through GLX; on a display without it the first draw crashes the process.
    private static string? OpenGlProblem(IntPtr connection, string display)
    {
        try
        {
            return GlxQueryExtension(connection, out _, out _) != 0
                ? null
                : $"No OpenGL: the X display '{display}' does not offer GLX, which the window needs for OpenGL 3.3. Use a display with OpenGL (xvfb-run with Mesa provides one), or the headless host.";
        }
        catch (DllNotFoundException)
        {
            return "No OpenGL: the OpenGL library (libGL.so.1) is not installed; Mesa's libgl1 provides it.";
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    private static partial int GlxQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
