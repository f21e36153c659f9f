using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// One face on its way to the screen: the TrueType file's bytes and, when the font cache (or the atlas a Release build
/// bakes beside the font) held an atlas made from exactly them, that atlas. Rasterising a face costs far more than
/// reading its atlas, so the cache is filled on first use.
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
        key = FontAtlasFile.Key(file, size, codepoints, Rasterizer);
        Cached = (cachePath is null ? null : ReadCache(cachePath, key)) ?? ReadCache(CachePathOf(System.IO.Path.GetDirectoryName(path)!, path), key);
        Cached?.PrepareTexture();
    }

    // The glyphs come from the raylib this program ships; another version may rasterise them differently.
    private static readonly string Rasterizer = "raylib " + typeof(Raylib).Assembly.GetName().Version;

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

    /// <summary>Rasterises the face and writes its atlas into <paramref name="folder"/>, where <see cref="Read"/> finds it beside the font.</summary>
    public void Bake(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(CachePathOf(folder, Path), FontAtlasFile.Write(FontAtlas.Rasterize(file, size, codepoints, Path), key));
    }

    private static FontAtlas? ReadCache(string path, byte[] key)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length <= FontAtlasFile.LargestFile ? FontAtlasFile.Read(File.ReadAllBytes(path), key) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The cache only saves time: a file that cannot be written is made again next time. It goes to a temporary file of
    // this process renamed into place, so a run that ends mid-write, or two games starting at once, leave a whole file
    // or none; a torn one would fail its checksum anyway.
    private static void WriteCache(string path, byte[] bytes)
    {
        var temp = $"{path}.{Environment.ProcessId}.tmp";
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
