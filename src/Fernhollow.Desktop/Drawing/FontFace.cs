using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// One face on its way to the screen: the TrueType file's bytes and, when the font cache held an atlas made from exactly
/// them, that atlas. Rasterising a face costs far more than reading its atlas, so the cache is filled on first use.
/// </summary>
internal sealed class FontFace
{
    private readonly byte[] file;
    private readonly int size;
    private readonly int[] codepoints;
    private readonly byte[] key;
    private readonly string? cachePath;

    private FontFace(string path, byte[] file, int size, int[] codepoints, string? cachePath)
    {
        Path = path;
        this.file = file;
        this.size = size;
        this.codepoints = codepoints;
        this.cachePath = cachePath;
        key = FontAtlasFile.Key(file, size, codepoints);
        Cached = cachePath is null ? null : ReadCache(cachePath, key);
        Cached?.PrepareTexture();
    }

    /// <summary>The TrueType file.</summary>
    public string Path { get; }

    /// <summary>The atlas the cache held for this face, or null when it must be rasterised.</summary>
    public FontAtlas? Cached { get; }

    /// <summary>The cache file of the face in <paramref name="fontPath"/> inside <paramref name="cacheFolder"/>.</summary>
    public static string CachePathOf(string cacheFolder, string fontPath) =>
        System.IO.Path.Combine(cacheFolder, System.IO.Path.GetFileNameWithoutExtension(fontPath) + ".atlas");

    /// <summary>Reads the face in <paramref name="path"/> and its cached atlas in <paramref name="cacheFolder"/> (no cache when null); any thread.</summary>
    public static FontFace Read(string path, int size, int[] codepoints, string? cacheFolder)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font file '{path}' is missing.", path);
        return new FontFace(path, File.ReadAllBytes(path), size, codepoints, cacheFolder is null ? null : CachePathOf(cacheFolder, path));
    }

    /// <summary>The face as a raylib font, from the cached atlas or rasterised now and cached; on the window's thread.</summary>
    public Font Load()
    {
        var atlas = Cached;
        if (atlas is null)
        {
            atlas = FontAtlas.Rasterize(file, size, codepoints, Path);
            if (cachePath is not null)
                WriteCache(cachePath, FontAtlasFile.Write(atlas, key));
        }

        return atlas.Upload(Path);
    }

    private static FontAtlas? ReadCache(string path, byte[] key)
    {
        try
        {
            return File.Exists(path) ? FontAtlasFile.Read(File.ReadAllBytes(path), key) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The cache only saves time: a file that cannot be written is made again next time. It goes to a temporary file
    // renamed into place, so a run that ends mid-write leaves the old file or none; a torn one fails its checksum anyway.
    private static void WriteCache(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next start writes the cache again.
        }
    }
}
