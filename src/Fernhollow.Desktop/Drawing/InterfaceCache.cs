using Fernhollow.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Keeps the drawn interface in a texture and draws that instead while the interface looks as it did when the picture
/// was made: the picture is made once the same interface has shown for <see cref="SteadyFrames"/> frames in a row,
/// and dropped as soon as anything drawn in it changes.
/// </summary>
// PERF: under software OpenGL the interface on top of a board was about half of a level's frame (some hundred
// rounded panels, soft shadows of stacked translucent panels, outlined texts), though a resting screen shows the same
// picture frame after frame. Only the horizontal bands that hold interface items are copied back, so an empty middle
// of the screen costs nothing. The picture is drawn from an ordinary texture copied from the render target: llvmpipe
// makes a draw that reads a render target wait there for the rasteriser (2-9 ms of the interface phase, measured).
internal sealed class InterfaceCache : IDisposable
{
    /// <summary>Horizontal bands the logical screen is split into for copying the picture back.</summary>
    public const int Bands = 32;

    /// <summary>Frames in a row an interface must look the same before its picture is made (an animation never pays for one).</summary>
    public const int SteadyFrames = 3;

    private readonly bool[] usedBands = new bool[Bands];
    private RenderTexture2D target;
    private Texture2D picture;
    private bool hasTarget;
    private bool hasPicture;
    private bool isValid;
    private int cachedFingerprint;
    private int lastFingerprint;
    private int sameFrames;

    /// <summary>Frames whose interface was drawn into the texture.</summary>
    public int Captures { get; private set; }

    /// <summary>
    /// Draws the interface <paramref name="ui"/> collected for this frame, itself or from the texture. Call inside the
    /// frame with the letterboxed screen's scissor set and no 2D mode; the scissor is the same afterwards.
    /// </summary>
    public void Draw(UiDrawer ui, Letterbox letterbox, Camera2D logical)
    {
        var fingerprint = HashCode.Combine(InterfaceFingerprint.Of(ui.Items), letterbox);
        sameFrames = fingerprint == lastFingerprint ? sameFrames + 1 : 1;
        lastFingerprint = fingerprint;
        if (!(isValid && fingerprint == cachedFingerprint))
        {
            isValid = false;
            if (sameFrames < SteadyFrames)
            {
                DrawItems(ui, letterbox, logical);
                return;
            }

            Capture(ui, letterbox, logical);
            cachedFingerprint = fingerprint;
            isValid = true;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var height = picture.Height;
        var bandHeight = LogicalScreen.Height * letterbox.Scale / Bands;
        var first = -1;
        for (var band = 0; band <= Bands; band++)
        {
            var used = band < Bands && usedBands[band];
            if (used && first < 0)
                first = band;
            if (used || first < 0)
                continue;
            var top = (int)MathF.Floor(letterbox.TopEdge + (first * bandHeight));
            var bottom = Math.Min(height, (int)MathF.Ceiling(letterbox.TopEdge + (band * bandHeight)));
            // Render textures are stored upside down: a negative height flips the picture back.
            var source = new Rectangle(0, height - bottom, picture.Width, -(bottom - top));
            Raylib.DrawTextureRec(picture, source, new System.Numerics.Vector2(0, top), Color.White);
            first = -1;
        }

        Raylib.EndBlendMode();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        if (hasPicture)
            Raylib.UnloadTexture(picture);
        hasTarget = false;
        hasPicture = false;
    }

    private static void DrawItems(UiDrawer ui, Letterbox letterbox, Camera2D logical)
    {
        Raylib.BeginMode2D(logical);
        ui.Draw(letterbox);
        Raylib.EndMode2D();
    }

    private void Capture(UiDrawer ui, Letterbox letterbox, Camera2D logical)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(width, height);
            hasTarget = true;
        }

        Array.Clear(usedBands);
        InterfaceFingerprint.MarkBands(ui.Items, usedBands);
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        ScreenScissor.Begin(letterbox);
        // Colours are kept premultiplied by their opacity, so the picture blends over the board as the items would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawItems(ui, letterbox, logical);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        KeepPicture();
        ScreenScissor.Begin(letterbox);
        Captures++;
    }

    // Copies the render target into the ordinary texture the picture is drawn from (still upside down).
    private unsafe void KeepPicture()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        if (hasPicture && picture.Width == image.Width && picture.Height == image.Height)
        {
            Raylib.UpdateTexture(picture, image.Data);
        }
        else
        {
            if (hasPicture)
                Raylib.UnloadTexture(picture);
            picture = Raylib.LoadTextureFromImage(image);
            hasPicture = true;
        }

        Raylib.UnloadImage(image);
    }

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
}
