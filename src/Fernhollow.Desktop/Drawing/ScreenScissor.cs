using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Cuts drawing to the letterboxed logical screen.</summary>
internal static class ScreenScissor
{
    /// <summary>Starts a scissor of the part of the window (or of a window-sized texture) the logical screen fills.</summary>
    public static void Begin(Letterbox letterbox)
    {
        var scale = letterbox.Scale;
        Raylib.BeginScissorMode((int)letterbox.Left, (int)letterbox.TopEdge, (int)MathF.Ceiling(LogicalScreen.Width * scale), (int)MathF.Ceiling(LogicalScreen.Height * scale));
    }
}
