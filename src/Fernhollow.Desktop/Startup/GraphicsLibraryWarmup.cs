using System.Runtime.InteropServices;

namespace Fernhollow.Desktop.Startup;

/// <summary>
/// Maps the native libraries the window (and its sound) will open into the process on a background thread at launch,
/// so that when the main thread opens the window they are already loaded: mostly the OpenGL driver, whose loading and relocating
/// (Mesa with its LLVM) is a good part of opening a window. It only loads libraries: nothing is initialised or called,
/// and a library that is not there is skipped; the window then loads whatever it needs itself, as before.
/// </summary>
internal static class GraphicsLibraryWarmup
{
    // What raylib's window layer (GLFW) opens on X11, in its order, then OpenGL's dispatch, Mesa's GLX and the sound library.
    private static readonly string[] Libraries =
    [
        "libX11.so.6", "libXxf86vm.so.1", "libXext.so.6", "libXi.so.6", "libXrandr.so.2", "libXrender.so.1", "libXcursor.so.1",
        "libXfixes.so.3", "libXinerama.so.1", "libX11-xcb.so.1", "libGL.so.1", "libGLX_mesa.so.0", "libasound.so.2",
    ];

    // Mesa's drivers are one library under many names; the software one is present wherever Mesa is installed.
    private static readonly string[] DriverFolders = ["/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"];

    /// <summary>Starts loading the libraries on a background thread (Linux only); returns at once.</summary>
    public static void Start()
    {
        if (!OperatingSystem.IsLinux())
            return;
        new Thread(Load) { Name = "graphics libraries", IsBackground = true }.Start();
    }

    private static void Load()
    {
        foreach (var library in Libraries)
            _ = NativeLibrary.TryLoad(library, out _);
        foreach (var folder in DriverFolders)
        {
            if (NativeLibrary.TryLoad(Path.Combine(folder, "swrast_dri.so"), out _))
                break;
        }

        _ = NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "libraylib.so"), out _);
    }
}
