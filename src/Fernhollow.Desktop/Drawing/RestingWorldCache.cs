using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Keeps the drawn world (the backdrop gradient, the board and its labels) with the kept part of the interface over it
/// as one picture of the whole window, once the world has looked the same for <see cref="SteadyFrames"/> frames in a
/// row, and draws that picture instead while neither changes: a resting board, or a paused one under a popup, costs
/// one opaque copy of the window and the interface items still moving.
/// </summary>
// PERF: under software OpenGL the board is most of a frame (a full board's 12,000 triangles cover every pixel about
// eight times over, each corner transformed on the window's thread), though a board waiting for the throw is the same
// picture frame after frame. The picture is the frame's own pixels read back once the world and the kept interface
// are drawn, so it is exactly what they draw; it is an ordinary texture, which llvmpipe reads without waiting for the
// rasteriser, copied with blending off over the whole window, so the frame clears nothing and blends nothing under
// the moving items. Anything drawn in the world that changes (WorldState compares every shape, label and the camera
// exactly), and any change to the kept interface, draws the world itself again in the same frame.
internal sealed class RestingWorldCache : IDisposable
{
    /// <summary>Frames in a row the world must look the same before its picture is kept (a moving board never pays for one).</summary>
    public const int SteadyFrames = 3;

    private readonly WorldState state = new();
    private Texture2D picture;
    private bool hasPicture;
    private bool isValid;
    private bool resting;
    private int keptInterface;
    private bool refused;
    private Letterbox refusedAt;

    /// <summary>Frames whose world was read back into the picture.</summary>
    public int Captures { get; private set; }

    /// <summary>Frames whose world was drawn from the picture.</summary>
    public int FramesFromPicture { get; private set; }

    /// <summary>
    /// Compares this frame's <paramref name="world"/> with the frames before; true when the picture shows it and the
    /// kept interface of <paramref name="interfaceRevision"/> as they are, so <see cref="DrawPicture"/> can stand for
    /// both. <paramref name="labelsSettled"/> says the labels' look can no longer change by itself (every outlined label
    /// was drawn from a finished entry). Call once per frame that has a camera, before anything is drawn.
    /// </summary>
    public bool PictureHolds(DrawList world, Camera camera, Letterbox letterbox, bool labelsSettled, int interfaceRevision)
    {
        resting = state.Next(world, camera, letterbox, labelsSettled) >= SteadyFrames && !(refused && letterbox == refusedAt);
        isValid &= resting && interfaceRevision == keptInterface;
        return isValid;
    }

    /// <summary>Draws the picture over the whole window, letterbox bars included; call with no scissor set and no 2D mode.</summary>
    public void DrawPicture()
    {
        // The picture is opaque: copying it without blending reads nothing back from the screen.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexture(picture, 0, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        FramesFromPicture++;
    }

    /// <summary>
    /// After the world and the kept interface of <paramref name="interfaceRevision"/> are drawn in a frame whose
    /// <see cref="PictureHolds"/> was false: keeps them as the picture when the world has rested long enough.
    /// </summary>
    public void KeepIfResting(Letterbox letterbox, int interfaceRevision)
    {
        if (!resting)
            return;
        isValid = Keep(letterbox);
        keptInterface = interfaceRevision;
        refused = !isValid;
        refusedAt = letterbox;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (hasPicture)
            Raylib.UnloadTexture(picture);
        hasPicture = false;
    }

    // Reads the window back; false when the screen's pixels do not match the window's size (a scaled desktop, a
    // minimised window), so the world is drawn itself until the window's size changes.
    private bool Keep(Letterbox letterbox)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != letterbox.WindowWidth || image.Height != letterbox.WindowHeight || image.Width <= 0 || image.Height <= 0)
                return false;
            if (hasPicture && picture.Width == image.Width && picture.Height == image.Height)
            {
                unsafe
                {
                    Raylib.UpdateTexture(picture, image.Data);
                }
            }
            else
            {
                Dispose();
                picture = Raylib.LoadTextureFromImage(image);
                hasPicture = true;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Captures++;
        return true;
    }
}
