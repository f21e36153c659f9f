/*
 * Renders the open targets one after another through a single window and pastes each capture into
 * one sheet image held in memory. Every target gets its own game, which must be made current
 * before the target is started, because starting takes no game argument. The sheet is exported
 * only after the last target: a screen that is not reached ends the run with code 1 and no file,
 * and a window that cannot open gives code 2.
 */
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell.Open;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// One picture of every screen the window can open directly: each is played to in a fresh game (seed 0, preferences
/// in memory), drawn at the window's size, shrunk to half and laid out in a grid with its name under it.
/// </summary>
internal static class ContactSheet
{
    private const int Columns = 4;
    private const int SettleFrames = 30;
    private const int Gap = 16;
    private const int LabelHeight = 44;
    private const int LabelSize = 26;

    /// <summary>Writes the sheet to <paramref name="path"/>; returns the exit code.</summary>
    public static int Write(HostOptions options, string contentFolder, string path)
    {
        var targets = OpenTargets.All;
        var (first, firstRemote) = NewGame();
        using var window = WindowHost.Open(first, options, contentFolder, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        var thumbWidth = options.WindowWidth / 2;
        var thumbHeight = options.WindowHeight / 2;
        // Rounds up so that a partly filled last row still gets its space: 9 targets in 4 columns
        // give (9 + 3) / 4 = 3 rows.
        var rows = (targets.Count + Columns - 1) / Columns;
        var sheet = Raylib.GenImageColor(Gap + (Columns * (thumbWidth + Gap)), Gap + (rows * (thumbHeight + LabelHeight + Gap)), new Color(24, 28, 36, 255));
        try
        {
            for (var i = 0; i < targets.Count; i++)
            {
                // The window was opened with the first game, so the first target plays in that one
                // instead of building another.
                var (game, remote) = i == 0 ? (first, firstRemote) : NewGame();
                game.MakeCurrent();
                var run = OpenTargets.Start(targets[i]);
                // Raised only after the target has started, so the run is already under way when
                // the game learns that its remote configuration is ready.
                remote.RaiseInitFinished();
                if (window.Capture(game, () => run.IsReached, SettleFrames) is not { } picture)
                {
                    Console.Error.WriteLine($"The screen '{targets[i].Name}' was not reached.");
                    return 1;
                }

                // Hands the picture over: Place unloads it even when drawing throws, so it must
                // not be used after this call.
                Place(ref sheet, picture, i, thumbWidth, thumbHeight, window.LabelFont, targets[i].Name);
            }

            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(sheet, full))
            {
                Console.Error.WriteLine($"Could not write the contact sheet to '{full}'.");
                return 1;
            }

            Console.WriteLine($"Contact sheet of {targets.Count} screens saved to {full}");
            return 0;
        }
        finally
        {
            Raylib.UnloadImage(sheet);
        }
    }

    private static (EngineServices Game, LocalRemoteConfigService Remote) NewGame()
    {
        var game = new EngineServices(0, PreferenceStore.InMemory(), new SystemWallClock());
        game.MakeCurrent();
        return (game, LocalRemoteConfigService.Install(null, []));
    }

    private static void Place(ref Image sheet, Image picture, int index, int width, int height, Font font, string label)
    {
        try
        {
            Raylib.ImageResize(ref picture, width, height);
            // With 640 by 360 thumbnails, index 5 falls in column 1 of row 1: x = 16 + 656 = 672
            // and y = 16 + 420 = 436. The sheet's size is computed from the same steps, so both
            // must change together.
            var x = Gap + ((index % Columns) * (width + Gap));
            var y = Gap + ((index / Columns) * (height + LabelHeight + Gap));
            Raylib.ImageDraw(ref sheet, picture, new Rectangle(0, 0, width, height), new Rectangle(x, y, width, height), Color.White);
            var size = Raylib.MeasureTextEx(font, label, LabelSize, 1f);
            Raylib.ImageDrawTextEx(ref sheet, font, label, new Vector2(x + ((width - size.X) / 2f), y + height + ((LabelHeight - size.Y) / 2f)), LabelSize, 1f, Color.RayWhite);
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
