using System.Globalization;
using System.Numerics;

namespace Fernhollow.BareRaylib;

/// <summary>What the bare loop draws and for how long; every value can be set on the command line.</summary>
internal sealed record BareOptions
{
    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; init; } = 960;

    /// <summary>Frames timed after the warm-up.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Frames drawn before timing starts.</summary>
    public int Warmup { get; init; } = 120;

    /// <summary>Lanes across the board.</summary>
    public int Lanes { get; init; } = 8;

    /// <summary>Squares along each lane.</summary>
    public int Squares { get; init; } = 10;

    /// <summary>Blocks spread over the piles, as evenly as they go.</summary>
    public int Blocks { get; init; } = 1500;

    /// <summary>Text labels drawn over the piles (one per pile by default).</summary>
    public int? Labels { get; init; }

    /// <summary>Rounded interface panels, each with a line of text.</summary>
    public int Panels { get; init; } = 6;

    /// <summary>Half the visible height of the orthographic camera in world units.</summary>
    public float CameraSize { get; init; } = 9.6f;

    /// <summary>Where the camera stands; it is tilted down like the game's.</summary>
    public Vector3 CameraPosition { get; init; } = new(0f, 16f, -4.5f);

    /// <summary>How the blocks reach the screen.</summary>
    public SubmitMode Mode { get; init; } = SubmitMode.Static;

    /// <summary>False leaves glibc's allocator at its defaults.</summary>
    public bool TuneMemory { get; init; } = true;

    /// <summary>Where to save a picture of the last frame, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Labels to draw.</summary>
    public int LabelCount => Labels ?? Lanes * Squares;

    /// <summary>Reads <paramref name="args"/>; throws <see cref="ArgumentException"/> on a bad option.</summary>
    public static BareOptions Parse(IReadOnlyList<string> args)
    {
        var o = new BareOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            o = args[i] switch
            {
                "--size" => Size(o, Next()),
                "--frames" => o with { Frames = Whole(Next()) },
                "--warmup" => o with { Warmup = Whole(Next()) },
                "--lanes" => o with { Lanes = Whole(Next()) },
                "--squares" => o with { Squares = Whole(Next()) },
                "--blocks" => o with { Blocks = Whole(Next()) },
                "--labels" => o with { Labels = Whole(Next()) },
                "--panels" => o with { Panels = Whole(Next()) },
                "--cam-size" => o with { CameraSize = Real(Next()) },
                "--cam-pos" => o with { CameraPosition = Point(Next()) },
                "--mode" => o with { Mode = Enum.Parse<SubmitMode>(Next(), ignoreCase: true) },
                "--no-memory-tuning" => o with { TuneMemory = false },
                "--screenshot" => o with { ScreenshotPath = Path.GetFullPath(Next()) },
                _ => throw new ArgumentException(
                    $"Unknown option '{args[i]}'. Options: --size WxH, --frames N, --warmup N, --lanes N, --squares N, --blocks N, --labels N, --panels N, --cam-size F, --cam-pos X,Y,Z, --mode static|immediate, --no-memory-tuning, --screenshot PATH."),
            };
        }

        return o;
    }

    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"'{text}' is not a whole number.");

    private static float Real(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new ArgumentException($"'{text}' is not a number.");

    private static Vector3 Point(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 3 ? new Vector3(Real(parts[0]), Real(parts[1]), Real(parts[2])) : throw new ArgumentException($"'{text}' is not X,Y,Z.");
    }

    private static BareOptions Size(BareOptions o, string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 ? o with { WindowWidth = Whole(parts[0]), WindowHeight = Whole(parts[1]) } : throw new ArgumentException($"'{text}' is not WIDTHxHEIGHT.");
    }
}
