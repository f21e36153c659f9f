using System.Numerics;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Outlined texts rendered once, at the window's pixel size, into one shared atlas texture and then drawn as one quad
/// each. Entries are made between frames (<see cref="RenderPending"/>), since drawing into a texture mid-frame would
/// disturb the frame's scissor and 2D mode.
/// </summary>
// PERF: an outlined label drawn glyph by glyph costs two text draws per label every frame. One texture for all
// entries matters as much, and that texture is an ordinary copy of the render target the entries are made in:
// llvmpipe makes every draw that reads a texture rendered into wait for the rasteriser.
internal sealed class OutlinedTextCache : IDisposable
{
    private const int AtlasSize = 1024;
    private const int Padding = 2;

    private readonly TextPainter text;
    private readonly Dictionary<Key, Rectangle> entries = new();
    private readonly HashSet<Key> requested = new();
    private readonly List<Key> missing = new();
    private RenderTexture2D atlas;
    private Texture2D copy;
    private bool hasTextures;
    private float scale = 1f;
    private int cursorX;
    private int cursorY;
    private int shelfHeight;
    private bool atlasDirty = true;

    /// <summary>Renders with <paramref name="text"/>; its textures are made with the first entry, in an open window.</summary>
    // PERF: start-up. The loading and home screens show no outlined label; making the two atlas-sized textures cost
    // about 10 ms of the window's first frame.
    public OutlinedTextCache(TextPainter text) => this.text = text;

    /// <summary>Sets the window pixels per logical pixel; a change drops every entry, since they were made for the old size.</summary>
    public void SetScale(float windowPixelsPerLogical)
    {
        if (MathF.Abs(windowPixelsPerLogical - scale) < 1e-4f)
            return;
        scale = windowPixelsPerLogical;
        Reset();
    }

    /// <summary>Asks for an entry to be ready by the next <see cref="RenderPending"/>.</summary>
    public void Request(string label, float size, bool bold, Color fill, Color outline, float outlineWidth) =>
        requested.Add(KeyOf(label, size, bold, fill, outline, outlineWidth));

    /// <summary>Renders every requested entry that is missing; when the atlas is full it starts over with this frame's requests. Call outside BeginDrawing/EndDrawing.</summary>
    public void RenderPending()
    {
        missing.Clear();
        foreach (var key in requested)
        {
            // An entry is made once its outline is baked, so it keeps the look every later label of its kind has.
            if (!entries.ContainsKey(key) && text.OutlineSettled(key.PixelSize, key.Bold, key.OutlinePixels))
                missing.Add(key);
        }

        if (missing.Count > 0)
        {
            MakeTextures();
            Raylib.BeginTextureMode(atlas);
            ClearIfDirty();
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            if (!RenderAll(missing))
            {
                Reset();
                ClearIfDirty();
                foreach (var key in requested)
                {
                    if (text.OutlineSettled(key.PixelSize, key.Bold, key.OutlinePixels) && !Render(key))
                        break;
                }
            }

            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            CopyAtlas();
        }

        requested.Clear();
    }

    /// <summary>
    /// Draws the entry centred on <paramref name="centre"/> (logical pixels, y down) at opacity <paramref name="alpha"/>;
    /// false when it is not rendered. Call between <see cref="BeginDrawingEntries"/> and <see cref="EndDrawingEntries"/>.
    /// </summary>
    public bool TryDraw(string label, float size, bool bold, Color fill, Color outline, float outlineWidth, Vector2 centre, float alpha)
    {
        if (!entries.TryGetValue(KeyOf(label, size, bold, fill, outline, outlineWidth), out var region))
            return false;
        var w = region.Width / scale;
        var h = region.Height / scale;
        // The texture holds the atlas upside down (render targets store their bottom row first).
        var source = new Rectangle(region.X, AtlasSize - region.Y - region.Height, region.Width, -region.Height);
        var dest = new Rectangle(centre.X - (w / 2f), centre.Y - (h / 2f), w, h);
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        Raylib.DrawTexturePro(copy, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(a, a, a, a));
        return true;
    }

    /// <summary>Switches to the blending the entries need (their colours are premultiplied by their opacity).</summary>
    public static void BeginDrawingEntries() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>Returns to ordinary blending.</summary>
    public static void EndDrawingEntries() => Raylib.EndBlendMode();

    /// <inheritdoc />
    public void Dispose()
    {
        if (!hasTextures)
            return;
        Raylib.UnloadRenderTexture(atlas);
        Raylib.UnloadTexture(copy);
        hasTextures = false;
    }

    private void MakeTextures()
    {
        if (hasTextures)
            return;
        atlas = Raylib.LoadRenderTexture(AtlasSize, AtlasSize);
        var blank = Raylib.GenImageColor(AtlasSize, AtlasSize, new Raylib_cs.Color(0, 0, 0, 0));
        copy = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(copy, TextureFilter.Bilinear);
        hasTextures = true;
    }

    // The copy the entries are drawn from keeps the render target's rows (upside down).
    private unsafe void CopyAtlas()
    {
        var image = Raylib.LoadImageFromTexture(atlas.Texture);
        Raylib.UpdateTexture(copy, image.Data);
        Raylib.UnloadImage(image);
    }

    private Key KeyOf(string label, float size, bool bold, Color fill, Color outline, float outlineWidth) =>
        new(label, (int)MathF.Round(size * scale), bold, Pack(fill.WithAlpha(1f)), Pack(outline), (int)MathF.Ceiling(outlineWidth * scale));

    // Stops at the first entry that does not fit.
    private bool RenderAll(List<Key> keys)
    {
        foreach (var key in keys)
        {
            if (!Render(key))
                return false;
        }

        return true;
    }

    // Draws one entry into the atlas (inside texture mode); false when it does not fit.
    private bool Render(Key key)
    {
        var measured = text.Measure(key.Text, key.PixelSize, key.Bold);
        var margin = key.OutlinePixels + Padding;
        var width = (int)MathF.Ceiling(measured.X) + (2 * margin);
        var height = (int)MathF.Ceiling(measured.Y) + (2 * margin);
        if (cursorX + width > AtlasSize)
        {
            cursorX = 0;
            cursorY += shelfHeight;
            shelfHeight = 0;
        }

        if (width > AtlasSize || cursorY + height > AtlasSize)
            return false;
        var region = new Rectangle(cursorX, cursorY, width, height);
        text.Draw(key.Text, new Vector2(cursorX + margin, cursorY + margin), key.PixelSize, key.Bold, Unpack(key.Fill), Unpack(key.Outline), key.OutlinePixels, Color.Clear, Vector2.Zero);
        entries[key] = region;
        cursorX += width + 1;
        shelfHeight = Math.Max(shelfHeight, height + 1);
        return true;
    }

    // Forgets every entry; the atlas itself is cleared the next time it is drawn into.
    private void Reset()
    {
        entries.Clear();
        cursorX = 0;
        cursorY = 0;
        shelfHeight = 0;
        atlasDirty = true;
    }

    // Inside texture mode only.
    private void ClearIfDirty()
    {
        if (!atlasDirty)
            return;
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        atlasDirty = false;
    }

    private static uint Pack(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a;
    }

    private static Color Unpack(uint v) => Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly record struct Key(string Text, int PixelSize, bool Bold, uint Fill, uint Outline, int OutlinePixels);
}
