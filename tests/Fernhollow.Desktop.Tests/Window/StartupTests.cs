/*
 * Runs the window program as a separate process and judges it from outside, by its exit code, its
 * output and the pictures it saves. Shot is the common probe: it renders two frames with a given
 * data folder and environment and loads the picture. The two font tests take a run without stored
 * atlases as the reference, then compare pictures pixel for pixel while the stored files are
 * filled, damaged or blanked. The other two tests read the printed text: the measurement line on
 * success, the error on a refused start. The paths the tests choose lie under one temporary
 * folder, which Dispose deletes.
 */
using System.Text.RegularExpressions;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>The start of the window program: the font cache in the data folder, and the start-up measurement.</summary>
[Trait("Category", "Window")]
[Collection(DesktopProcess.Collection)]
public sealed partial class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test finds a cache or picture
    /// left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-startup-").FullName;

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void Fonts_from_the_cache_draw_what_fresh_fonts_draw_and_a_damaged_cache_is_made_again()
    {
        var data = Path.Combine(folder, "data");
        var bold = Path.Combine(data, "cache", "DejaVuSans-Bold.atlas");
        var regular = Path.Combine(data, "cache", "DejaVuSans.atlas");

        // The reference picture comes from a run that is given no data folder, so the cache under
        // test plays no part in it.
        var fresh = Shot("fresh", data: null);
        Shot("filling the cache", data);
        // Reading the bold file fails by itself if the run did not make it, so only the regular
        // face needs an explicit check.
        var made = File.ReadAllBytes(bold);
        Assert.True(File.Exists(regular), "The regular face was not cached.");
        // Cuts one face to half its length and leaves the other whole, so the next run has to
        // rebuild one and can read the other.
        File.WriteAllBytes(bold, made[..(made.Length / 2)]);
        var rebuilt = Shot("one face rebuilt", data);
        var cached = Shot("both faces cached", data);

        // Equal pictures alone would also come from a run that passed over the broken file. Equal
        // bytes show that the file was written again, with the same result.
        Assert.Equal(made, File.ReadAllBytes(bold));
        Assert.Equal(fresh.Pixels, rebuilt.Pixels);
        Assert.Equal(fresh.Pixels, cached.Pixels);
    }

    [DisplayFact]
    public void Atlases_baked_beside_the_fonts_draw_what_fresh_fonts_draw_and_a_damaged_one_is_rasterised_again()
    {
        var content = Path.Combine(folder, "content");
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // Works on a copy because baking writes beside the fonts. The relative path keeps the
            // subfolders, so fonts/a.ttf lands in content/fonts/a.ttf.
            var target = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var bake = DesktopProcess.Run(["--bake-fonts", Path.Combine(content, "fonts")]);
        Assert.True(bake.ExitCode == 0, $"Baking failed ({bake.ExitCode}):\n{bake.Errors}");
        var regular = Path.Combine(content, "fonts", "DejaVuSans.atlas");
        Assert.True(File.Exists(regular) && File.Exists(Path.Combine(content, "fonts", "DejaVuSans-Bold.atlas")), "The atlases were not baked.");
        var withBaked = new Dictionary<string, string?> { ["FERNHOLLOW_CONTENT"] = content };

        var fresh = Shot("fresh", data: null);
        var baked = Shot("baked", data: null, withBaked);
        // This is the control: if the host ignored baked files, every picture would equal the
        // fresh one. A well-formed but empty atlas must therefore change the picture.
        File.WriteAllBytes(regular, Blanked(File.ReadAllBytes(regular)));
        var blank = Shot("baked blank", data: null, withBaked);
        // Three bytes cannot hold even the 64 bytes that Blanked skips at the front, so nothing in
        // this file can be used.
        File.WriteAllBytes(regular, [1, 2, 3]);
        var damaged = Shot("baked but damaged", data: null, withBaked);

        Assert.Equal(fresh.Pixels, baked.Pixels);
        Assert.NotEqual(fresh.Pixels, blank.Pixels);
        Assert.Equal(fresh.Pixels, damaged.Pixels);
    }

    // The atlas file with every glyph's coverage cleared and its checksum made good again: read, it draws no regular text.
    private static byte[] Blanked(byte[] atlas)
    {
        // The glyph count sits at byte 60, and one 32-byte record per glyph follows the first 64
        // bytes. With 100 glyphs the coverage starts at 64 + 3200 = 3264 and runs up to the last
        // 32 bytes, which hold the checksum.
        var glyphs = BitConverter.ToInt32(atlas, 60);
        var coverage = 64 + (glyphs * 32);
        Array.Clear(atlas, coverage, atlas.Length - 32 - coverage);
        // Has to come after the clearing, since the hash covers everything but its own 32 bytes.
        // With the old hash the file would count as damaged and the test would no longer show that
        // it is read.
        System.Security.Cryptography.SHA256.HashData(atlas.AsSpan(0, atlas.Length - 32), atlas.AsSpan(atlas.Length - 32));
        return atlas;
    }

    [DisplayFact]
    public void The_start_measurement_prints_the_time_to_the_first_frame_and_its_phases_then_exits()
    {
        var run = DesktopProcess.Run(["--measure-start", "--data", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        // Fails when the line is missing and also when it is printed twice.
        var line = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("launch to first frame ms:", StringComparison.Ordinal));
        Assert.Matches(Measurement(), line);
        // The pattern accepts any lower-case phase name, so the expected names are checked here.
        foreach (var phase in new[] { "runtime", "options", "content (background)", "fonts (background)", "window", "fonts", "loading screen frame", "game start", "first frame" })
            Assert.Contains($" {phase} ", line, StringComparison.Ordinal);
    }

    [DisplayFact]
    public void With_a_display_a_bad_option_or_bad_content_still_stops_the_host_with_one_line()
    {
        var missing = Path.Combine(folder, "no-content");
        // Each case pairs arguments and environment with a text the error output must hold. For
        // the missing content folder that text is the folder's own path.
        var cases = new (string[] Args, Dictionary<string, string?> Environment, string Expected)[]
        {
            (["--fullscreen"], new(), "Unknown option '--fullscreen'"),
            (["--frames", "0"], new(), "--frames needs a whole number above 0"),
            (["--level", "999", "--data", Path.Combine(folder, "data")], new(), "choose a level from 1 to"),
            (["--frames", "1", "--screenshot", Path.Combine(folder, "never.png")], new() { ["FERNHOLLOW_CONTENT"] = missing }, missing),
        };

        foreach (var (args, environment, expected) in cases)
        {
            var run = DesktopProcess.Run(args, environment);

            Assert.True(run.ExitCode == 1, $"{string.Join(' ', args)} exited with {run.ExitCode}:\n{run.Errors}");
            Assert.Contains(expected, run.Errors, StringComparison.Ordinal);
        }

        // The last case asked for a picture, so its absence shows that the host stopped before
        // drawing one.
        Assert.False(File.Exists(Path.Combine(folder, "never.png")));
    }

    // The loading screen's texts in both faces, two frames in.
    private ScreenshotPixels Shot(string name, string? data, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var shot = Path.Combine(folder, name + ".png");
        // Without a data folder the option is left out altogether, not passed with an empty value.
        var run = DesktopProcess.Run(data is null ? ["--screenshot", shot, "--frames", "2"] : ["--screenshot", shot, "--frames", "2", "--data", data], environment);
        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}) on the run '{name}':\n{run.Errors}");
        return ScreenshotPixels.Load(shot);
    }

    /// <summary>
    /// Anchored at both ends, so the whole line must fit. Both launch times must be above 0, the
    /// runtime phase must start at 0, and at least one more phase must follow, as in "runtime 0+40,
    /// options 40+2".
    /// </summary>
    [GeneratedRegex(@"^launch to first frame ms: [1-9]\d*; launch to the game's first frame ms: [1-9]\d*; phases \(start\+length ms\): runtime 0\+\d+(, [a-z ()]+ \d+\+\d+)+; compiled on start: \d+ methods in \d+ ms, \d+ in \d+ ms on the main thread, \d+ in \d+ ms of them before the first frame; collections: \d+ pausing \d+ ms, \d+ MB allocated$")]
    private static partial Regex Measurement();
}
