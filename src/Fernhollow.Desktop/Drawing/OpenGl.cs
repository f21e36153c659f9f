using System.Runtime.InteropServices;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// The OpenGL calls raylib does not offer: which renderer draws the window, handing it the commands sent so far, and
/// setting a texture parameter.
/// </summary>
internal static unsafe partial class OpenGl
{
    private const uint RendererName = 0x1F01;

    /// <summary>glTexParameteri from the platform's OpenGL library, or null where the library or the call cannot be found.</summary>
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = FindTexParameteri();

    /// <summary>
    /// True when the current window is drawn by Mesa's software rasteriser (llvmpipe or softpipe), as under Xvfb or
    /// on a machine without a graphics driver; false for a graphics card, and wherever the library cannot be asked.
    /// </summary>
    public static bool IsSoftwareRenderer()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            var name = Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Hands every command sent so far to the renderer without waiting for it (glFlush); Linux only.</summary>
    public static void Flush() => FlushCommands();

    // The OpenGL library every platform's raylib draws through, which exports the OpenGL 1 calls by name.
    private static delegate* unmanaged<int, int, int, void> FindTexParameteri()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteri", out var function)
            ? (delegate* unmanaged<int, int, int, void>)function
            : null;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushCommands();
}
