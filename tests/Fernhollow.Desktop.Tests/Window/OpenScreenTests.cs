/*
 * Runs the window host with options that open screens directly, then loads the PNG it saved and
 * checks its colours or size. Pictures go into a temporary folder that belongs to one test
 * instance and is deleted by Dispose.
 */
namespace Fernhollow.Desktop.Tests.Window;

/// <summary>Opens screens directly in the real window and checks the pictures show them.</summary>
[Trait("Category", "Window")]
[Collection(DesktopProcess.Collection)]
public sealed class OpenScreenTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Meadow = (0x8A, 0xCB, 0x6A);
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-open-").FullName;

    /// <inheritdoc />
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DisplayFact]
    public void The_home_screen_opens_on_its_meadow_and_the_frames_count_from_when_it_is_reached()
    {
        var shot = Path.Combine(folder, "home.png");
        var run = DesktopProcess.Run(["--open", "home", "--screenshot", shot, "--frames", "2"]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var picture = ScreenshotPixels.Load(shot);
        // The cast comes before the division, which would otherwise drop the fraction and give 0
        // for a partial share.
        var share = (double)picture.CountNear(Meadow, tolerance: 3) / (picture.Width * picture.Height);
        Assert.True(share > 0.3, $"Only {share:P0} of the picture is meadow: the home screen is missing.");
    }

    [DisplayFact]
    public void The_contact_sheet_pictures_every_screen_in_one_file()
    {
        var sheet = Path.Combine(folder, "sheet.png");
        var run = DesktopProcess.Run(["--contact-sheet", sheet]);

        Assert.True(run.ExitCode == 0, $"The window host failed ({run.ExitCode}):\n{run.Errors}");
        var picture = ScreenshotPixels.Load(sheet);
        var count = Game.Shell.Open.OpenTargets.All.Count;
        // Adding 3 before the whole-number division by 4 rounds the row count up: 5 screens need 2
        // rows, giving a height of 16 + 2 * 540 = 1096.
        Assert.Equal((16 + (4 * 286), 16 + ((count + 3) / 4 * (480 + 44 + 16))), (picture.Width, picture.Height));
        Assert.Contains($"Contact sheet of {count} screens", run.Output, StringComparison.Ordinal);
    }
}
