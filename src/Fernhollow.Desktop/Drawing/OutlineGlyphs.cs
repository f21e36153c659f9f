using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// The outlines of one face's glyphs, baked: every glyph grown by an outline, at half the face atlas's resolution, in
/// one texture per outline thickness. An outlined text is then its outline drawn once from that texture and its fill
/// drawn over it. The baking runs in the background; until a thickness is ready its texts are outlined the slow way.
/// </summary>
// PERF: an outline drawn as eight offset copies of the text costs eight text draws and eight times the glyph pixels
// every frame. The thickness is relative to the text's size, so a handful of thicknesses serve every label: each is
// made the first time a text asks for it, from a distance field of the face computed once. Neither the field (about
// 50 ms) nor a thickness (5-15 ms) holds up a frame: they are made off the window's thread, which only uploads them.
internal sealed unsafe class OutlineGlyphs : IDisposable
{
    /// <summary>Thickest outline baked, in outline-texture pixels (two face-atlas pixels each); thicker ones are drawn the slow way.</summary>
    public const float MaxRadius = 6f;

    /// <summary>Outline thicknesses are rounded to this fraction of an outline-texture pixel.</summary>
    public const int StepsPerPixel = 2;

    private const int Downscale = 2;
    private const int Margin = (int)MaxRadius + 2;
    private const int AtlasWidth = 1024;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly Rectangle[] cells;
    private readonly Texture2D?[] textures = new Texture2D?[((int)MaxRadius * StepsPerPixel) + 1];
    private readonly Task<(byte[] Pixels, int Levels)>?[] bakes = new Task<(byte[], int)>?[((int)MaxRadius * StepsPerPixel) + 1];
    private readonly Task layout;
    private readonly int fallback;
    private float[]? distances;
    private int atlasHeight;

    /// <summary>Starts baking outlines of <paramref name="font"/>'s glyphs, whose pictures it reads until it is disposed.</summary>
    public OutlineGlyphs(Font font)
    {
        this.font = font;
        cells = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphIndex.GetValueOrDefault('?', 0);
        layout = Task.Run(Layout);
    }

    /// <summary>Outline-texture pixels (a thickness step each) for an outline of <paramref name="outlineWidth"/> around text of <paramref name="size"/>; 0 when too thin to bake, above the maximum when too thick.</summary>
    public int Steps(float size, float outlineWidth)
    {
        var faceAtlasPixels = outlineWidth * font.BaseSize / size;
        return (int)MathF.Round(faceAtlasPixels / Downscale * StepsPerPixel);
    }

    /// <summary>True when an outline of <paramref name="outlineWidth"/> around text of <paramref name="size"/> draws as it will from now on: baked, or too thick to bake; asking starts its baking.</summary>
    public bool IsSettled(float size, float outlineWidth)
    {
        var steps = Math.Max(1, Steps(size, outlineWidth));
        return steps >= textures.Length || Texture(steps) is not null;
    }

    /// <summary>
    /// Draws the outline of <paramref name="text"/> as <see cref="Raylib.DrawTextEx"/> would place the text (top-left
    /// corner <paramref name="topLeft"/>, <paramref name="size"/>, <paramref name="spacing"/>) in <paramref name="color"/>;
    /// false, drawing nothing, when the outline is thicker than the baked ones, its thickness is not baked yet or the
    /// text has more than one line.
    /// </summary>
    public bool TryDraw(string text, Vector2 topLeft, float size, float spacing, float outlineWidth, Raylib_cs.Color color)
    {
        var steps = Math.Max(1, Steps(size, outlineWidth));
        if (steps >= textures.Length || text.Contains('\n') || Texture(steps) is not { } texture)
            return false;
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding + (Margin * Downscale);
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = glyphIndex.GetValueOrDefault(rune.Value, fallback);
            var glyph = font.Glyphs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var cell = cells[index];
                var dest = new Rectangle(
                    topLeft.X + x + ((glyph.OffsetX - padding) * scale),
                    topLeft.Y + ((glyph.OffsetY - padding) * scale),
                    cell.Width * Downscale * scale,
                    cell.Height * Downscale * scale);
                Raylib.DrawTexturePro(texture, cell, dest, Vector2.Zero, 0f, color);
            }

            x += (glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX) * scale;
            x += spacing;
        }

        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The layout reads the glyphs' pictures, which go with the font: it must be over before the font is unloaded.
        ((IAsyncResult)layout).AsyncWaitHandle.WaitOne();
        foreach (var texture in textures)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
    }

    /// <summary>
    /// The outline's opacity at <paramref name="distance"/> outline pixels from the nearest covered pixel, for an
    /// outline <paramref name="radius"/> pixels thick: solid, then a one-pixel soft edge half a pixel further out, as
    /// thick as eight overlapping offset copies look with their soft edges stacked.
    /// </summary>
    public static float Opacity(float distance, float radius) => Math.Clamp(radius + 1.5f - distance, 0f, 1f);

    // The texture of an outline thickness, uploaded once its pixels are made; null while they are not.
    private Texture2D? Texture(int steps)
    {
        if (textures[steps] is { } ready)
            return ready;
        if (!layout.IsCompleted)
            return null;
        layout.GetAwaiter().GetResult();
        var bake = bakes[steps] ??= StartBaking(steps / (float)StepsPerPixel);
        if (!bake.IsCompleted)
            return null;
        var (pixels, levels) = bake.GetAwaiter().GetResult();
        bakes[steps] = null;
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = AtlasWidth, Height = atlasHeight, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha });
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures[steps] = texture;
        return texture;
    }

    // Kept apart from the texture lookup, whose every call would otherwise allocate the closure.
    private Task<(byte[] Pixels, int Levels)> StartBaking(float radius) => Task.Run(() => BakePixels(radius));

    // Places every glyph's cell (its padded atlas rectangle at half size, with a margin for the thickest outline) in
    // shelves, and keeps the distance field of the whole outline texture, computed cell by cell from the glyphs' own
    // pictures (the cells' margins are wider than any outline, so no glyph reaches into another's cell).
    private void Layout()
    {
        int x = 0, y = 0, shelf = 0;
        var padding = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            var width = ((int)rec.Width + (2 * padding) + Downscale - 1) / Downscale + (2 * Margin);
            var height = ((int)rec.Height + (2 * padding) + Downscale - 1) / Downscale + (2 * Margin);
            if (x + width > AtlasWidth)
            {
                x = 0;
                y += shelf + 1;
                shelf = 0;
            }

            cells[i] = new Rectangle(x, y, width, height);
            x += width + 1;
            shelf = Math.Max(shelf, height);
        }

        atlasHeight = y + shelf;
        var field = new float[AtlasWidth * atlasHeight];
        Array.Fill(field, float.MaxValue);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cell = cells[i];
            var (width, height) = ((int)cell.Width, (int)cell.Height);
            var cellField = DistanceField.Of(CellCoverage(i, width, height), width, height);
            for (var row = 0; row < height; row++)
                cellField.AsSpan(row * width, width).CopyTo(field.AsSpan((((int)cell.Y + row) * AtlasWidth) + (int)cell.X, width));
        }

        distances = field;
    }

    // The glyph's coverage at half resolution inside its cell: each pixel the mean of two by two pixels of the glyph's
    // padded rectangle (the padding is empty), the margin empty.
    private float[] CellCoverage(int glyph, int width, int height)
    {
        var coverage = new float[width * height];
        var image = font.Glyphs[glyph].Image;
        var offset = font.GlyphPadding;
        for (var gy = 0; gy < image.Height; gy++)
        {
            for (var gx = 0; gx < image.Width; gx++)
            {
                var cx = Margin + ((gx + offset) / Downscale);
                var cy = Margin + ((gy + offset) / Downscale);
                coverage[(cy * width) + cx] += Coverage(image, gx, gy) / (Downscale * Downscale);
            }
        }

        return coverage;
    }

    // A glyph picture's coverage at one pixel: raylib keeps glyphs white with the coverage as opacity (or as grey).
    private static float Coverage(Image image, int x, int y)
    {
        var data = (byte*)image.Data;
        var i = (y * image.Width) + x;
        return image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => data[(2 * i) + 1] / 255f,
            PixelFormat.UncompressedGrayscale => data[i] / 255f,
            _ => Raylib.GetImageColor(image, x, y).A / 255f,
        };
    }

    // The pixels of one outline texture: white, with the outline's opacity in alpha, followed by its mipmap levels made
    // here like the faces' (the driver's own mipmap generation costs about a tenth of a second the first time under
    // software OpenGL).
    private (byte[] Pixels, int Levels) BakePixels(float radius)
    {
        var field = distances!;
        var opacity = new byte[field.Length];
        for (var i = 0; i < field.Length; i++)
            opacity[i] = (byte)MathF.Round(Opacity(field[i], radius) * 255f);
        var levels = Mipmaps.Chain(opacity, AtlasWidth, atlasHeight);
        var pixels = new byte[levels.Sum(level => level.Length) * 2];
        var at = 0;
        foreach (var level in levels)
        {
            foreach (var alpha in level)
            {
                pixels[at++] = 255;
                pixels[at++] = alpha;
            }
        }

        return (pixels, levels.Count);
    }
}
