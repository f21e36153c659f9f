/*
 * Starts the real window program, lets it save a picture after a set number of frames and examines
 * the pixels in the test process. The board test takes its expected colours from the same content
 * files the program ships with, so a changed palette or first level needs no change here. The
 * letterbox test works out from the window size where the bars must lie and samples points on both
 * sides of their edges.
 */
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>Opens the real window, renders the first level's board and checks the saved picture shows it.</summary>
[Trait("Category", "Window")]
[Collection(DesktopProcess.Collection)]
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) LetterboxBars = (12, 16, 22);
    /// <summary>
    /// A fresh instance per test case gives each frame count of the letterbox theory its own data
    /// folder and picture.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-window-").FullName;

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void The_first_level_renders_its_board_with_every_block_colour()
    {
        var shot = Path.Combine(folder, "board.png");
        var run = DesktopProcess.Run(["--screenshot", shot, "--frames", "120", "--data", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var picture = ScreenshotPixels.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // An empty or nearly empty picture would be one colour over at least half its area. This
        // check gives a clearer failure than the colour counts below.
        Assert.True(picture.DominantShare() < 0.5, $"One colour covers {picture.DominantShare():P0} of the picture: the board is missing.");
        foreach (var (name, colour) in FirstLevelBlockColours())
        {
            // Top faces face the light squarely and keep the block's own colour.
            var count = picture.CountNear(colour, tolerance: 4);
            Assert.True(count > 300, $"Only {count} pixels show the {name} blocks' colour.");
        }
    }

    // By the 120th frame the resting board is drawn from its kept picture, bars included.
    [DisplayTheory]
    [InlineData(3)]
    [InlineData(120)]
    public void A_wide_window_letterboxes_the_portrait_screen(int frames)
    {
        var shot = Path.Combine(folder, "wide.png");
        var run = DesktopProcess.Run(["--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--size", "900x800", "--data", Path.Combine(folder, "data")]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var picture = ScreenshotPixels.Load(shot);
        // The portrait screen keeps 720 to 1280: at a height of 800 it is 450 wide, which leaves
        // (900 - 450) / 2 = 225 for each bar.
        var viewWidth = 800 * 720 / 1280;
        var barWidth = (900 - viewWidth) / 2;
        (byte, byte, byte) At(int x, int y) => picture.Pixels[(y * picture.Width) + x];
        // The samples lie at x 112 and 788, in the middle of the bars, then at 450 in the centre
        // of the screen and at 228, just inside its left edge near the bottom. The last one
        // catches a bar that is too wide.
        Assert.Equal(LetterboxBars, At(barWidth / 2, 400));
        Assert.Equal(LetterboxBars, At(900 - (barWidth / 2), 400));
        Assert.NotEqual(LetterboxBars, At(450, 400));
        Assert.NotEqual(LetterboxBars, At(barWidth + 3, 790));
    }

    private static IEnumerable<(string Name, (byte, byte, byte) Colour)> FirstLevelBlockColours()
    {
        var loader = new ContentLoader(Path.Combine(AppContext.BaseDirectory, ContentRoot.FolderName));
        var level = LevelCatalog.Load(loader).GridLevels[0];
        var tables = loader.Load<BoardVisualTables>(BoardVisualTables.ContentPath);
        // Every item type in the level's stacks counts once, however many squares hold it. The
        // type's enum value is the index into the material colours, so the two must keep the same
        // order.
        return level.levelData.EntityDatas
            .SelectMany(square => square.stackList)
            .Select(group => group.ItemType)
            .Distinct()
            .Select(item =>
            {
                var (r, g, b, _) = Color.FromHex(tables.objectMaterials[(int)item]).ToBytes();
                return (item.ToString(), (r, g, b));
            });
    }
}
