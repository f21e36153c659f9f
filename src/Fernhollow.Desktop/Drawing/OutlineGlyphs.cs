using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// The outlines of one face's glyphs, baked: every glyph grown by an outline, at half the face atlas's resolution, in
/// one texture per outline thickness. An outlined text is then its outline drawn once from that texture and its fill
/// drawn over it.
/// </summary>
// PERF: an outline drawn as eight offset copies of the text costs eight text draws and eight times the glyph pixels
// every frame. The thickness is relative to the text's size, so a handful of thicknesses serve every label: each is
// made the first time a text asks for it, from a distance field of the face computed once.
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
    private readonly int fallback;
    private float[]? distances;
    private int atlasHeight;

    /// <summary>Bakes outlines of <paramref name="font"/>'s glyphs, which must be on the GPU with their atlas.</summary>
    public OutlineGlyphs(Font font)
    {
        this.font = font;
        cells = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphIndex.GetValueOrDefault('?', 0);
        Layout();
    }

    /// <summary>Outline-texture pixels (a thickness step each) for an outline of <paramref name="outlineWidth"/> around text of <paramref name="size"/>; 0 when too thin to bake, above the maximum when too thick.</summary>
    public int Steps(float size, float outlineWidth)
    {
        var faceAtlasPixels = outlineWidth * font.BaseSize / size;
        return (int)MathF.Round(faceAtlasPixels / Downscale * StepsPerPixel);
    }

    /// <summary>
    /// Draws the outline of <paramref name="text"/> as <see cref="Raylib.DrawTextEx"/> would place the text (top-left
    /// corner <paramref name="topLeft"/>, <paramref name="size"/>, <paramref name="spacing"/>) in <paramref name="color"/>;
    /// false, drawing nothing, when the outline is thicker than the baked ones or the text has more than one line.
    /// </summary>
    public bool TryDraw(string text, Vector2 topLeft, float size, float spacing, float outlineWidth, Raylib_cs.Color color)
    {
        var steps = Math.Max(1, Steps(size, outlineWidth));
        if (steps >= textures.Length || text.Contains('\n'))
            return false;
        var texture = textures[steps] ??= Bake(steps / (float)StepsPerPixel);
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

    // Places every glyph's cell (its padded atlas rectangle at half size, with a margin for the thickest outline) in
    // shelves, and keeps the distance field of the whole outline texture.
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
        var coverage = new float[AtlasWidth * atlasHeight];
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            for (var i = 0; i < font.GlyphCount; i++)
                Downsample(pixels, image.Width, image.Height, i, coverage);
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }

        distances = DistanceField.Of(coverage, AtlasWidth, atlasHeight);
    }

    // Averages each Downscale × Downscale block of the glyph's padded atlas rectangle (the face stores coverage in alpha).
    private void Downsample(Raylib_cs.Color* pixels, int atlasWidth, int atlasHeight, int glyph, float[] coverage)
    {
        var rec = font.Recs[glyph];
        var padding = font.GlyphPadding;
        var left = (int)rec.X - padding;
        var top = (int)rec.Y - padding;
        var right = (int)rec.X + (int)rec.Width + padding;
        var bottom = (int)rec.Y + (int)rec.Height + padding;
        var cell = cells[glyph];
        for (var cy = 0; cy < cell.Height - (2 * Margin); cy++)
        {
            for (var cx = 0; cx < cell.Width - (2 * Margin); cx++)
            {
                var sum = 0f;
                for (var dy = 0; dy < Downscale; dy++)
                {
                    for (var dx = 0; dx < Downscale; dx++)
                    {
                        var sx = left + (cx * Downscale) + dx;
                        var sy = top + (cy * Downscale) + dy;
                        if (sx >= Math.Max(0, left) && sx < Math.Min(right, atlasWidth) && sy >= Math.Max(0, top) && sy < Math.Min(bottom, atlasHeight))
                            sum += pixels[(sy * atlasWidth) + sx].A / 255f;
                    }
                }

                coverage[(((int)cell.Y + Margin + cy) * AtlasWidth) + (int)cell.X + Margin + cx] = sum / (Downscale * Downscale);
            }
        }
    }

    // One outline texture: white, with the outline's opacity in alpha, mipmapped like the face.
    private Texture2D Bake(float radius)
    {
        var field = distances!;
        var bytes = field.Length * 2;
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        for (var i = 0; i < field.Length; i++)
        {
            data[2 * i] = 255;
            data[(2 * i) + 1] = (byte)MathF.Round(Opacity(field[i], radius) * 255f);
        }

        var image = new Image { Data = data, Width = AtlasWidth, Height = atlasHeight, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        NativeMemory.Free(data);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
