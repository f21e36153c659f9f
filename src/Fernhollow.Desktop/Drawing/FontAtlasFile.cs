using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// The font cache's file format: a rasterised <see cref="FontAtlas"/> under a key naming exactly what it was made from
/// (the face's bytes, the size, the codepoints), closed by a checksum of everything before it. A file that is short,
/// long, of another version or key, out of bounds or fails its checksum reads as no cache, so it is rebuilt, never trusted.
/// </summary>
internal static class FontAtlasFile
{
    private const int Version = 1;
    private const int HashBytes = 32;
    private const int HeaderBytes = 8 + 4 + HashBytes + (5 * 4);
    private const int GlyphBytes = 8 * 4;
    private const int LargestSide = 8192;
    private const int MostGlyphs = 65_536;
    private static ReadOnlySpan<byte> Magic => "FHATLAS\0"u8;

    /// <summary>The longest file a valid atlas can make: a bigger one is not read at all.</summary>
    public const long LargestFile = HeaderBytes + (MostGlyphs * (long)GlyphBytes) + ((long)LargestSide * LargestSide) + HashBytes;

    /// <summary>
    /// The key of an atlas of <paramref name="codepoints"/> rasterised at <paramref name="size"/> pixels from
    /// <paramref name="fontFile"/> by <paramref name="rasterizer"/> (the font library and its version, whose glyphs may differ).
    /// </summary>
    public static byte[] Key(byte[] fontFile, int size, int[] codepoints, string rasterizer)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(rasterizer));
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(number, Version);
        hash.AppendData(number);
        BinaryPrimitives.WriteInt32LittleEndian(number, size);
        hash.AppendData(number);
        BinaryPrimitives.WriteInt32LittleEndian(number, codepoints.Length);
        hash.AppendData(number);
        foreach (var codepoint in codepoints)
        {
            BinaryPrimitives.WriteInt32LittleEndian(number, codepoint);
            hash.AppendData(number);
        }

        hash.AppendData(fontFile);
        return hash.GetHashAndReset();
    }

    /// <summary>The file's bytes for <paramref name="atlas"/> under <paramref name="key"/>.</summary>
    public static byte[] Write(FontAtlas atlas, byte[] key)
    {
        var bytes = new byte[HeaderBytes + (atlas.Glyphs.Length * GlyphBytes) + atlas.Coverage.Length + HashBytes];
        var at = 0;
        Magic.CopyTo(bytes);
        at += Magic.Length;
        Put(bytes, ref at, Version);
        key.CopyTo(bytes, at);
        at += HashBytes;
        foreach (var value in (ReadOnlySpan<int>)[atlas.BaseSize, FontAtlas.GlyphPadding, atlas.Width, atlas.Height, atlas.Glyphs.Length])
            Put(bytes, ref at, value);
        foreach (var g in atlas.Glyphs)
        {
            foreach (var value in (ReadOnlySpan<int>)[g.Codepoint, g.OffsetX, g.OffsetY, g.AdvanceX, g.X, g.Y, g.Width, g.Height])
                Put(bytes, ref at, value);
        }

        atlas.Coverage.CopyTo(bytes, at);
        at += atlas.Coverage.Length;
        SHA256.HashData(bytes.AsSpan(0, at), bytes.AsSpan(at));
        return bytes;
    }

    /// <summary>The atlas in <paramref name="bytes"/> when they are a whole, undamaged file made under <paramref name="key"/>; otherwise null.</summary>
    public static FontAtlas? Read(ReadOnlySpan<byte> bytes, byte[] key)
    {
        if (bytes.Length < HeaderBytes + HashBytes || !bytes[..Magic.Length].SequenceEqual(Magic))
            return null;
        var at = Magic.Length;
        if (Take(bytes, ref at) != Version || !bytes.Slice(at, HashBytes).SequenceEqual(key))
            return null;
        at += HashBytes;
        var (size, padding, width, height, count) = (Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at));
        if (padding != FontAtlas.GlyphPadding || size is < 1 or > LargestSide || width is < 1 or > LargestSide || height is < 1 or > LargestSide || count is < 1 or > MostGlyphs)
            return null;
        var body = HeaderBytes + (count * GlyphBytes) + (width * height);
        if (bytes.Length != body + HashBytes)
            return null;
        Span<byte> sum = stackalloc byte[HashBytes];
        SHA256.HashData(bytes[..body], sum);
        if (!sum.SequenceEqual(bytes[body..]))
            return null;

        var glyphs = new AtlasGlyph[count];
        for (var i = 0; i < count; i++)
        {
            var g = new AtlasGlyph(Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at), Take(bytes, ref at));
            if (g.X < 0 || g.Y < 0 || g.Width < 0 || g.Height < 0 || g.X + g.Width > width || g.Y + g.Height > height)
                return null;
            glyphs[i] = g;
        }

        return new FontAtlas(size, width, height, glyphs, bytes.Slice(at, width * height).ToArray());
    }

    private static void Put(byte[] bytes, ref int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        at += 4;
    }

    private static int Take(ReadOnlySpan<byte> bytes, ref int at)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += 4;
        return value;
    }
}
