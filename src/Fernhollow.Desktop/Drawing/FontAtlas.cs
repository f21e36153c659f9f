using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>One glyph of a <see cref="FontAtlas"/>: its codepoint, where it sits in the atlas and how it is placed on a line.</summary>
internal readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, int X, int Y, int Width, int Height);

/// <summary>
/// A rasterised face held as plain data: the glyphs' coverage in one atlas and their metrics. It can be read from the
/// font cache on any thread; only <see cref="Rasterize"/> and <see cref="Upload"/> call raylib, on the window's thread.
/// </summary>
internal sealed class FontAtlas
{
    /// <summary>Space raylib keeps around each glyph in its atlases, so smooth filtering never bleeds between glyphs.</summary>
    public const int GlyphPadding = 4;

    /// <summary>Creates an atlas of <paramref name="width"/> × <paramref name="height"/> coverage bytes, one per pixel, row by row.</summary>
    public FontAtlas(int baseSize, int width, int height, AtlasGlyph[] glyphs, byte[] coverage)
    {
        if (coverage.Length != width * height)
            throw new ArgumentException($"The atlas holds {coverage.Length} bytes, not {width} × {height}.", nameof(coverage));
        BaseSize = baseSize;
        Width = width;
        Height = height;
        Glyphs = glyphs;
        Coverage = coverage;
    }

    /// <summary>Pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Atlas width in pixels.</summary>
    public int Width { get; }

    /// <summary>Atlas height in pixels.</summary>
    public int Height { get; }

    /// <summary>The glyphs, in the order of the codepoints asked for.</summary>
    public AtlasGlyph[] Glyphs { get; }

    /// <summary>How much of each pixel the glyphs cover, 0–255, row by row.</summary>
    public byte[] Coverage { get; }

    private TexturePixels? texturePixels;

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType face in <paramref name="fontFile"/> at <paramref name="size"/> pixels, as raylib's own font loading does.</summary>
    public static unsafe FontAtlas Rasterize(byte[] fontFile, int size, int[] codepoints, string path)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null)
            throw new InvalidDataException($"The font file '{path}' could not be read.");

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedGrayAlpha)
                throw new InvalidDataException($"The glyphs of '{path}' could not be laid out in an atlas.");
            var result = new AtlasGlyph[codepoints.Length];
            for (var i = 0; i < result.Length; i++)
            {
                var glyph = glyphs[i];
                var rec = recs[i];
                result[i] = new AtlasGlyph(glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX, (int)rec.X, (int)rec.Y, (int)rec.Width, (int)rec.Height);
            }

            var pixels = (byte*)image.Data;
            var coverage = new byte[image.Width * image.Height];
            for (var i = 0; i < coverage.Length; i++)
                coverage[i] = pixels[(2 * i) + 1];
            return new FontAtlas(size, image.Width, image.Height, result, coverage);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>
    /// The atlas as a raylib font, the same one raylib's own loading makes: white glyphs whose opacity is their coverage and
    /// each glyph's own picture for drawing into images; with mipmaps and trilinear filtering for drawing small.
    /// The caller unloads it.
    /// </summary>
    public unsafe Font Upload(string path)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Glyphs.Length,
            GlyphPadding = GlyphPadding,
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(Glyphs.Length * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(Glyphs.Length * sizeof(GlyphInfo))),
        };
        var pixels = Pixels();
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var g = Glyphs[i];
            font.Recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
            font.Glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX, Image = GlyphImage(pixels.GrayAlpha, g) };
        }

        font.Texture = UploadTexture(pixels);

        // The graphics card and the glyphs' pictures hold copies now; another upload makes the pixels again.
        texturePixels = null;
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new InvalidDataException($"The glyphs of '{path}' could not be uploaded to the graphics card.");
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// Makes the texture's pixels ahead of <see cref="Upload"/> (on any thread): the coverage followed by every smaller
    /// mipmap level down to one pixel, and the full-size atlas as raylib keeps font atlases (two bytes a pixel, white
    /// with the coverage as opacity) for the glyphs' own pictures.
    /// </summary>
    /// <remarks>
    /// PERF: the graphics driver's own mipmap generation costs about 0.1 s the first time under software OpenGL; halving
    /// the coverage here, two by two pixels at a time, costs a few milliseconds and can run while the window opens.
    /// </remarks>
    public void PrepareTexture() => texturePixels ??= MakePixels();

    private TexturePixels Pixels()
    {
        PrepareTexture();
        return texturePixels!;
    }

    private TexturePixels MakePixels()
    {
        var chain = Mipmaps.Chain(Coverage, Width, Height);
        var levels = new byte[chain.Sum(level => level.Length)];
        var at = 0;
        foreach (var level in chain)
        {
            level.CopyTo(levels, at);
            at += level.Length;
        }

        return new TexturePixels(levels, chain.Count, WithOpacity(Coverage));
    }

    // One channel read as white with the coverage as opacity where the driver can be told so, else raylib's two channels.
    private unsafe Texture2D UploadTexture(TexturePixels pixels)
    {
        if (CoverageSwizzle.IsAvailable)
        {
            Texture2D texture;
            fixed (byte* data = pixels.CoverageLevels)
                texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedGrayscale });
            if (texture.Id != 0)
                CoverageSwizzle.Apply(texture.Id);
            return texture;
        }

        var grayAlpha = WithOpacity(pixels.CoverageLevels);
        fixed (byte* data = grayAlpha)
            return Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = Height, Mipmaps = pixels.Levels, Format = PixelFormat.UncompressedGrayAlpha });
    }

    // Two bytes a pixel: white, then the coverage as opacity.
    private static byte[] WithOpacity(byte[] coverage)
    {
        var pixels = new byte[coverage.Length * 2];
        for (var i = 0; i < coverage.Length; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = coverage[i];
        }

        return pixels;
    }

    // The glyph's own picture, cut from the atlas into raylib's memory (the font's unloading frees it).
    private unsafe Image GlyphImage(byte[] pixels, AtlasGlyph g)
    {
        var rowBytes = g.Width * 2;
        var data = (byte*)Raylib.MemAlloc((uint)Math.Max(1, rowBytes * g.Height));
        for (var row = 0; row < g.Height; row++)
            new ReadOnlySpan<byte>(pixels, (((g.Y + row) * Width) + g.X) * 2, rowBytes).CopyTo(new Span<byte>(data + (row * rowBytes), rowBytes));
        return new Image { Data = data, Width = g.Width, Height = g.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // The coverage with its mipmaps, one byte a pixel, level after level; and the full-size atlas in two bytes a pixel.
    private sealed record TexturePixels(byte[] CoverageLevels, int Levels, byte[] GrayAlpha);
}
