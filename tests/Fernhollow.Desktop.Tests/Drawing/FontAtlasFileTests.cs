/*
 * Writes a tiny hand-made atlas to bytes with FontAtlasFile.Write and hands them to Read, first
 * untouched, then damaged, then with a different key. Read answers null, not an exception, for
 * bytes it can't accept or a key that doesn't match. The work stays in memory; no file is touched.
 */
using Fernhollow.Desktop.Drawing;

namespace Fernhollow.Desktop.Tests.Drawing;

/// <summary>The font cache gives back exactly the atlas it was given, and anything else it reads as no cache.</summary>
public sealed class FontAtlasFileTests
{
    private static readonly byte[] Face = [1, 2, 3, 4, 5, 6, 7, 8];
    private static readonly int[] Codepoints = [65, 66];
    private const string Raylib = "raylib 7.0.2";
    /// <summary>
    /// Static fields are set in the order they are written, so Key must stay below Face and
    /// Codepoints or it would be made from nulls.
    /// </summary>
    private static readonly byte[] Key = FontAtlasFile.Key(Face, 72, Codepoints, Raylib);

    /// <summary>
    /// The second glyph starts at (2, 1) and is 2 by 2, so it ends exactly on the edge of the 4 by
    /// 3 atlas: a bounds check one too strict would refuse it.
    /// </summary>
    private static FontAtlas Atlas() =>
        new(72, 4, 3, [new AtlasGlyph(65, 1, 2, 30, 0, 0, 2, 3), new AtlasGlyph(66, -1, 5, 28, 2, 1, 2, 2)], [0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 255]);

    [Fact]
    public void An_atlas_reads_back_as_it_was_written()
    {
        var read = FontAtlasFile.Read(FontAtlasFile.Write(Atlas(), Key), Key);

        Assert.NotNull(read);
        Assert.Equal((72, 4, 3), (read.BaseSize, read.Width, read.Height));
        Assert.Equal(Atlas().Glyphs, read.Glyphs);
        Assert.Equal(Atlas().Coverage, read.Coverage);
    }

    /// <summary>
    /// Offsets follow the written layout: Length - 33 is the last coverage byte, just ahead of 32
    /// closing bytes. If the layout changes, move them too, or a case spoils another field than its
    /// label says and still passes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", b => b[..^1] },
        { "a byte too many", b => [.. b, 0] },
        { "a coverage byte changed", b => Flip(b, b.Length - 33) },
        { "a glyph moved", b => Flip(b, 8 + 4 + 32 + 20 + 16) },
        { "another version", b => Flip(b, 8) },
        { "not a cache file", b => Flip(b, 0) },
        { "the checksum changed", b => Flip(b, b.Length - 1) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_reads_as_no_cache(string damage, Func<byte[], byte[]> spoil)
    {
        Assert.True(FontAtlasFile.Read(spoil(FontAtlasFile.Write(Atlas(), Key)), Key) is null, damage);
    }

    public static TheoryData<string, byte[]> OtherKeys => new()
    {
        { "another face", FontAtlasFile.Key([1, 2, 3, 4, 5, 6, 7, 9], 72, Codepoints, Raylib) },
        { "another size", FontAtlasFile.Key(Face, 48, Codepoints, Raylib) },
        { "other codepoints", FontAtlasFile.Key(Face, 72, [65, 67], Raylib) },
        { "one codepoint fewer", FontAtlasFile.Key(Face, 72, [65], Raylib) },
        { "another raylib", FontAtlasFile.Key(Face, 72, Codepoints, "raylib 7.1.0") },
    };

    [Theory]
    [MemberData(nameof(OtherKeys))]
    public void An_atlas_made_from_anything_else_is_not_used(string change, byte[] key)
    {
        Assert.NotEqual(Key, key);
        Assert.True(FontAtlasFile.Read(FontAtlasFile.Write(Atlas(), Key), key) is null, change);
    }

    [Fact]
    public void A_glyph_reaching_out_of_the_atlas_is_refused_even_with_a_good_checksum()
    {
        // x 3 plus width 2 reaches 5 in an atlas 4 wide. Write adds a matching checksum, so the
        // refusal must come from the bounds.
        var outside = new FontAtlas(72, 4, 3, [new AtlasGlyph(65, 0, 0, 30, 3, 0, 2, 3)], new byte[12]);

        Assert.Null(FontAtlasFile.Read(FontAtlasFile.Write(outside, Key), Key));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }
}
