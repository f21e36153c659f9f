using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Keeps the drawn world (the backdrop gradient, the board and its labels) as a picture once it has looked the same
/// for <see cref="SteadyFrames"/> frames in a row, and draws that picture instead while nothing in the world changes:
/// a resting board, or a paused one under a popup, costs one opaque copy of the screen.
/// </summary>
// PERF: under software OpenGL the board is most of a frame (a full board's 12,000 triangles cover every pixel about
// eight times over, each corner transformed on the window's thread), though a board waiting for the throw is the same
// picture frame after frame. The picture is the frame's own pixels read back once the world is drawn, so it is
// exactly what the world draws (no second drawing into a texture, no blending of its own); it is an ordinary texture,
// which llvmpipe reads without waiting for the rasteriser, and is copied with blending off. Anything drawn in the world
// that changes (WorldState compares every shape, label and the camera exactly) draws the world itself again in the
// same frame.
internal sealed class RestingWorldCache : IDisposable
{
    /// <summary>Frames in a row the world must look the same before its picture is kept (a moving board never pays for one).</summary>
    public const int SteadyFrames = 3;

    private readonly WorldState state = new();
    private Texture2D picture;
    private bool hasPicture;
    private bool isValid;
    private bool refused;
    private Letterbox refusedAt;

    /// <summary>Frames whose world was read back into the picture.</summary>
    public int Captures { get; private set; }

    /// <summary>Frames whose world was drawn from the picture.</summary>
    public int FramesFromPicture { get; private set; }

    /// <summary>
    /// Draws the world through <paramref name="drawWorld"/>, or from the picture while <paramref name="world"/> looks as
    /// it did when the picture was kept. <paramref name="labelsSettled"/> says the labels' look can no longer change
    /// by itself (every outlined label was drawn from a finished entry). Call inside the frame, before the interface.
    /// </summary>
    public void Draw(DrawList world, Camera camera, Letterbox letterbox, bool labelsSettled, Action drawWorld)
    {
        var steady = state.Next(world, camera, letterbox, labelsSettled);
        if (steady < SteadyFrames || (refused && letterbox == refusedAt))
        {
            isValid = false;
            drawWorld();
            return;
        }

        if (!isValid)
        {
            drawWorld();
            isValid = Keep(letterbox);
            refused = !isValid;
            refusedAt = letterbox;
            return;
        }

        DrawPicture();
        FramesFromPicture++;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (hasPicture)
            Raylib.UnloadTexture(picture);
        hasPicture = false;
    }

    // Reads the world just drawn back from the screen; false when the screen's pixels do not match the window's size
    // (a scaled desktop), so the world is drawn itself until the window's size changes.
    private bool Keep(Letterbox letterbox)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != letterbox.WindowWidth || image.Height != letterbox.WindowHeight)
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

    private void DrawPicture()
    {
        // The picture is opaque: copying it without blending reads nothing back from the screen.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexture(picture, 0, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
