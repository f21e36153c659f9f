using Fernhollow.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Keeps the bottom of the drawn interface in a texture and draws that instead: the longest run of items, counted from
/// the first drawn, that looked the same for <see cref="SteadyFrames"/> frames in a row is drawn once into the picture,
/// and every item after it is drawn itself on top, so an animated badge over a resting screen costs only the badge.
/// The picture is dropped as soon as anything drawn in it changes.
/// </summary>
// PERF: under software OpenGL the interface on top of a board was about half of a level's frame (some hundred
// rounded panels, soft shadows of stacked translucent panels, outlined texts), though a resting screen shows the same
// picture frame after frame. Only the horizontal bands that hold kept items are copied back, so an empty middle of the
// screen costs nothing. The picture is drawn from an ordinary texture copied from the render target: llvmpipe makes a
// draw that reads a render target wait there for the rasteriser (2-9 ms of the interface phase, measured).
internal sealed class InterfaceCache : IDisposable
{
    /// <summary>Horizontal bands the logical screen is split into for copying the picture back.</summary>
    public const int Bands = 32;

    /// <summary>Frames in a row items must look the same before they are kept (an animation never pays for a picture).</summary>
    public const int SteadyFrames = 3;

    /// <summary>Fewest items worth keeping in a picture.</summary>
    public const int FewestKept = 8;

    private readonly bool[] usedBands = new bool[Bands];
    private readonly SteadyItems steadyItems = new(SteadyFrames);
    private readonly List<int> hashes = new();
    private RenderTexture2D target;
    private Texture2D picture;
    private bool hasTarget;
    private bool hasPicture;
    private int kept;
    private int keptFingerprint;
    private Letterbox keptLetterbox;

    /// <summary>Frames whose interface was drawn into the texture.</summary>
    public int Captures { get; private set; }

    /// <summary>Items the picture holds (0 when there is none).</summary>
    public int Kept => kept;

    /// <summary>Changes whenever what <see cref="DrawKept"/> draws changes: a new picture, or none kept any more.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// Compares the interface <paramref name="ui"/> collected for this frame with the frames before and decides what is
    /// kept: drops a picture that no longer matches, makes a new one when more has come to rest. Call inside the frame
    /// before anything is drawn, with no scissor set and no 2D mode, then <see cref="DrawKept"/> and <see cref="DrawRest"/>.
    /// </summary>
    public void Prepare(UiDrawer ui, Letterbox letterbox, Camera2D logical)
    {
        var items = ui.Items;
        hashes.Clear();
        for (var i = 0; i < items.Count; i++)
            hashes.Add(InterfaceFingerprint.Of(items[i]));
        var steady = ui.SettledRun(steadyItems.Next(hashes));
        if (kept > 0 && !(letterbox == keptLetterbox && kept <= hashes.Count && steadyItems.Fingerprint(kept) == keptFingerprint))
        {
            kept = 0;
            Revision++;
        }

        // A picture is made when there is none, or again when more of the interface has come to rest (an animation ended).
        if (steady >= FewestKept && (kept == 0 || (steady == hashes.Count && kept < steady)))
            Capture(ui, letterbox, logical, steady);
    }

    /// <summary>Draws the kept items from the picture, if any. Call with the letterboxed screen's scissor set and no 2D mode.</summary>
    public void DrawKept(Letterbox letterbox)
    {
        if (kept > 0)
            DrawPicture(letterbox);
    }

    /// <summary>Draws the items after the kept ones themselves. Call with the letterboxed screen's scissor set and no 2D mode.</summary>
    public void DrawRest(UiDrawer ui, Letterbox letterbox, Camera2D logical)
    {
        if (kept < ui.Items.Count)
            DrawItems(ui, letterbox, logical, kept, ui.Items.Count);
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

    private static void DrawItems(UiDrawer ui, Letterbox letterbox, Camera2D logical, int first, int end)
    {
        Raylib.BeginMode2D(logical);
        ui.Draw(letterbox, first, end);
        Raylib.EndMode2D();
    }

    private void DrawPicture(Letterbox letterbox)
    {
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

    private void Capture(UiDrawer ui, Letterbox letterbox, Camera2D logical, int count)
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
        InterfaceFingerprint.MarkBands(ui.Items, count, usedBands);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        ScreenScissor.Begin(letterbox);
        // Colours are kept premultiplied by their opacity, so the picture blends over the board as the items would.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        DrawItems(ui, letterbox, logical, 0, count);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        KeepPicture();
        kept = count;
        keptFingerprint = steadyItems.Fingerprint(count);
        keptLetterbox = letterbox;
        Captures++;
        Revision++;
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
