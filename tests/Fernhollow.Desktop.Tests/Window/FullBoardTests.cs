using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>
/// The full 8 × 10 board of 1,500 blocks (the window benchmark's board), whose triangles reach the renderer in several
/// chunks, drawn again from the kept chunks once it rests.
/// </summary>
[Trait("Category", "Window")]
[Collection(DesktopProcess.Collection)]
public sealed class FullBoardTests : IDisposable
{
    private const int Bands = 4;
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-full-board-").FullName;

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void A_resting_full_board_shows_its_near_and_far_rows_alike()
    {
        var content = FullBoardContent();
        var shot = Path.Combine(folder, "full.png");
        var run = DesktopProcess.Run(
            ["--level", "2", "--screenshot", shot, "--frames", "120", "--data", Path.Combine(folder, "data")],
            new Dictionary<string, string?> { [ContentRoot.EnvironmentVariable] = content });

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var picture = ScreenshotPixels.Load(shot);
        var colours = BlockColours(content);

        // The board fills the screen from about a fifth of its height down to three quarters, far rows at the top;
        // the rows are near enough in size that each quarter of that stretch shows a like share of block tops.
        var top = picture.Height / 5;
        var bottom = picture.Height * 3 / 4;
        var perBand = new int[Bands];
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.Pixels[(y * picture.Width) + x];
                if (colours.Any(c => Math.Abs(p.R - c.R) <= 4 && Math.Abs(p.G - c.G) <= 4 && Math.Abs(p.B - c.B) <= 4))
                    perBand[(y - top) * Bands / (bottom - top)]++;
            }
        }

        var total = perBand.Sum();
        Assert.True(total > 20_000, $"Only {total} pixels show block tops: the board is missing.");
        for (var band = 0; band < Bands; band++)
            Assert.True(perBand[band] > total / 8, $"Quarter {band + 1} of the board (far to near) shows {perBand[band]} of {total} block-top pixels: rows of piles are missing.");
    }

    [DisplayFact]
    public void A_resting_full_board_is_read_back_only_when_it_or_the_interface_comes_to_rest_and_drawn_from_that_picture()
    {
        var run = DesktopProcess.Run(
            ["--level", "2", "--measure", "30", "--data", Path.Combine(folder, "data")],
            new Dictionary<string, string?> { [ContentRoot.EnvironmentVariable] = FullBoardContent() });

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        // The level's intro moves the board for a second or so (scripted frames: the same every run), then it rests;
        // the picture holds the kept interface too, so it is made again each time more of the interface is kept.
        var pictures = Counted(run.Output, "world pictures");
        Assert.InRange(pictures, 1, Counted(run.Output, "interface repaints") + 1);
        Assert.InRange(Counted(run.Output, "frames from the world picture"), 30, 150);
    }

    private static int Counted(string output, string name)
    {
        var match = System.Text.RegularExpressions.Regex.Match(output, $"{name}: (\\d+)");
        Assert.True(match.Success, $"The measured run printed no '{name}':\n{output}");
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The authored content with the full board installed as level 2.
    private string FullBoardContent()
    {
        var content = Path.Combine(folder, "content");
        var source = Path.Combine(AppContext.BaseDirectory, ContentRoot.FolderName);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "full-board"), "*.json"))
            File.Copy(file, Path.Combine(content, "levels", Path.GetFileName(file)), overwrite: true);
        return content;
    }

    private static List<(byte R, byte G, byte B)> BlockColours(string content)
    {
        var loader = new ContentLoader(content);
        var level = LevelCatalog.Load(loader).GridLevels[1];
        var tables = loader.Load<BoardVisualTables>(BoardVisualTables.ContentPath);
        return level.levelData.EntityDatas
            .SelectMany(square => square.stackList)
            .Select(group => group.ItemType)
            .Distinct()
            .Select(item =>
            {
                var (r, g, b, _) = Color.FromHex(tables.objectMaterials[(int)item]).ToBytes();
                return (r, g, b);
            })
            .ToList();
    }
}
