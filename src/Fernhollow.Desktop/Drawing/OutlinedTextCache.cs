using System.Numerics;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Outlined texts rendered once into small textures at the window's pixel size and then drawn as one quad each.
/// Entries are made between frames (<see cref="RenderPending"/>), since drawing into a texture mid-frame would
/// disturb the frame's scissor and 2D mode.
/// </summary>
// PERF: an outline drawn as eight offset copies plus the fill costs nine text draws per label every frame; a board
// full of count labels spent several milliseconds on that under software GL.
internal sealed class OutlinedTextCache : IDisposable
{
    private const int MaxEntries = 512;
    private const int Padding = 2;

    private readonly TextPainter text;
    private readonly Dictionary<Key, RenderTexture2D> entries = new();
    private readonly HashSet<Key> pending = new();
    private float scale = 1f;

    /// <summary>Renders with <paramref name="text"/>.</summary>
    public OutlinedTextCache(TextPainter text) => this.text = text;

    /// <summary>Sets the window pixels per logical pixel; a change drops every entry, since they were made for the old size.</summary>
    public void SetScale(float windowPixelsPerLogical)
    {
        if (MathF.Abs(windowPixelsPerLogical - scale) < 1e-4f)
            return;
        Clear();
        scale = windowPixelsPerLogical;
    }

    /// <summary>Asks for an entry to be ready by the next <see cref="RenderPending"/>.</summary>
    public void Request(string label, float size, bool bold, Color fill, Color outline, float outlineWidth)
    {
        var key = KeyOf(label, size, bold, fill, outline, outlineWidth);
        if (!entries.ContainsKey(key))
            pending.Add(key);
    }

    /// <summary>Renders every requested entry; call outside BeginDrawing/EndDrawing.</summary>
    public void RenderPending()
    {
        if (pending.Count == 0)
            return;
        if (entries.Count + pending.Count > MaxEntries)
            Clear();
        foreach (var key in pending)
            entries[key] = Render(key);
        pending.Clear();
    }

    /// <summary>
    /// Draws the entry centred on <paramref name="centre"/> (logical pixels, y down) at opacity <paramref name="alpha"/>;
    /// false when it is not rendered yet. Call between <see cref="BeginDrawingEntries"/> and <see cref="EndDrawingEntries"/>.
    /// </summary>
    public bool TryDraw(string label, float size, bool bold, Color fill, Color outline, float outlineWidth, Vector2 centre, float alpha)
    {
        if (!entries.TryGetValue(KeyOf(label, size, bold, fill, outline, outlineWidth), out var target))
            return false;
        var w = target.Texture.Width / scale;
        var h = target.Texture.Height / scale;
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(centre.X - (w / 2f), centre.Y - (h / 2f), w, h);
        var a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(a, a, a, a));
        return true;
    }

    /// <summary>Switches to the blending the entries need (their colours are premultiplied by their opacity).</summary>
    public static void BeginDrawingEntries() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    /// <summary>Returns to ordinary blending.</summary>
    public static void EndDrawingEntries() => Raylib.EndBlendMode();

    /// <inheritdoc />
    public void Dispose() => Clear();

    private Key KeyOf(string label, float size, bool bold, Color fill, Color outline, float outlineWidth) =>
        new(label, (int)MathF.Round(size * scale), bold, Pack(fill.WithAlpha(1f)), Pack(outline), (int)MathF.Ceiling(outlineWidth * scale));

    private RenderTexture2D Render(Key key)
    {
        var measured = text.Measure(key.Text, key.PixelSize, key.Bold);
        var margin = key.OutlinePixels + Padding;
        var target = Raylib.LoadRenderTexture((int)MathF.Ceiling(measured.X) + (2 * margin), (int)MathF.Ceiling(measured.Y) + (2 * margin));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));

        // Blend so the texture ends up premultiplied: colour weighted by coverage, opacity accumulated.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        text.Draw(key.Text, new Vector2(margin, margin), key.PixelSize, key.Bold, Unpack(key.Fill), Unpack(key.Outline), key.OutlinePixels, Color.Clear, Vector2.Zero);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return target;
    }

    private void Clear()
    {
        foreach (var target in entries.Values)
            Raylib.UnloadRenderTexture(target);
        entries.Clear();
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
