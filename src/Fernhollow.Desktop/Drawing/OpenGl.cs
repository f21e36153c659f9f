using System.Runtime.InteropServices;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The two OpenGL calls raylib does not offer: which renderer draws the window, and handing it the commands sent so far.</summary>
internal static partial class OpenGl
{
    private const uint RendererName = 0x1F01;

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

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushCommands();
}
