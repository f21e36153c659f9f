using Fernhollow.Desktop.Startup;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The game's two faces (regular and bold), loaded large from content/fonts with smooth filtering for scaling down.</summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Pixel size the glyph atlases are rendered at.</summary>
    public const int AtlasSize = 72;

    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    private OutlineGlyphs? regularOutlines;
    private OutlineGlyphs? boldOutlines;

    private FontSet(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    /// <summary>DejaVu Sans.</summary>
    public Font Regular { get; }

    /// <summary>DejaVu Sans Bold.</summary>
    public Font Bold { get; }

    /// <summary>
    /// Reads both faces from <paramref name="fontFolder"/> and their rasterised atlases from <paramref name="cacheFolder"/>
    /// (none when null) or else those baked beside the fonts; touches no graphics, so it may run on any thread while the
    /// window opens. A missing face is an error naming it.
    /// </summary>
    public static FontSources Read(string fontFolder, string? cacheFolder)
    {
        // The two faces are read and checked side by side.
        var bold = BackgroundLoad<FontFace>.Start("bold font", () => FontFace.Read(Path.Combine(fontFolder, BoldFile), AtlasSize, Codepoints(), cacheFolder));
        var regular = FontFace.Read(Path.Combine(fontFolder, RegularFile), AtlasSize, Codepoints(), cacheFolder);
        return new FontSources(regular, bold.Join());
    }

    /// <summary>
    /// Rasterises both faces in <paramref name="fontFolder"/> into atlas files in <paramref name="bakeFolder"/>, for a
    /// build to ship beside the fonts; needs no window. Returns the exit code.
    /// </summary>
    public static int Bake(string fontFolder, string bakeFolder)
    {
        foreach (var file in new[] { RegularFile, BoldFile })
            FontFace.Read(Path.Combine(fontFolder, file), AtlasSize, Codepoints(), cacheFolder: null).Bake(bakeFolder);
        Console.WriteLine($"Font atlases written to {Path.GetFullPath(bakeFolder)}");
        return 0;
    }

    /// <summary>Makes both faces from <paramref name="sources"/> on the window's thread, rasterising (and caching) a face the cache did not hold.</summary>
    public static FontSet Load(FontSources sources)
    {
        var regular = sources.Regular.Load();
        try
        {
            return new FontSet(regular, sources.Bold.Load());
        }
        catch
        {
            Raylib.UnloadFont(regular);
            throw;
        }
    }

    /// <summary>Throws, naming the file, unless both faces are in <paramref name="fontFolder"/>: checked before the window opens.</summary>
    public static void RequireFiles(string fontFolder)
    {
        foreach (var file in new[] { RegularFile, BoldFile })
        {
            var path = Path.Combine(fontFolder, file);
            if (!File.Exists(path))
                throw new FileNotFoundException($"The font file '{path}' is missing: the content folder is incomplete.", path);
        }
    }

    /// <summary>The face for <paramref name="bold"/>.</summary>
    public Font Face(bool bold) => bold ? Bold : Regular;

    /// <summary>The baked outlines of the face for <paramref name="bold"/>, made the first time they are asked for.</summary>
    public OutlineGlyphs Outlines(bool bold) =>
        bold ? boldOutlines ??= new OutlineGlyphs(Bold) : regularOutlines ??= new OutlineGlyphs(Regular);

    /// <inheritdoc />
    public void Dispose()
    {
        regularOutlines?.Dispose();
        boldOutlines?.Dispose();
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    // Latin letters with accents, and the few symbols the interface uses (the booster icons among them).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        for (var c = 160; c <= 383; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2666, 0x2713, 0x2715]);
        // The colour-blind symbols of the block colours.
        list.AddRange([0x25A0, 0x25B2, 0x25BC, 0x25C6, 0x25CF, 0x2660, 0x2663, 0x271A]);
        // The navigation bar's home icon.
        list.Add(0x2302);
        list.AddRange([0x21BB, 0x21C4, 0x26A1, 0x27A4]);
        return list.ToArray();
    }
}

/// <summary>Both faces as read from disk, ready for <see cref="FontSet.Load"/>.</summary>
internal sealed record FontSources(FontFace Regular, FontFace Bold);
