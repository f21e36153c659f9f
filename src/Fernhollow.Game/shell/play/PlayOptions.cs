namespace Fernhollow.Game.Shell.Play;

/// <summary>One headless attempt: the level, the seed of the game and of the random throws, and the throws to make first.</summary>
public sealed record PlayOptions
{
    /// <summary>Level number, 1 = the first authored level.</summary>
    public int LevelNumber { get; init; } = 1;

    /// <summary>Seed of the game's random source and of the random throws.</summary>
    public int Seed { get; init; }

    /// <summary>Release positions (world x) to throw at first, in order; random throws follow when they run out.</summary>
    public IReadOnlyList<float> Throws { get; init; } = [];

    /// <summary>Remote configuration overrides written "Record.field=value", served once start-up is done.</summary>
    public IReadOnlyList<string> RemoteOverrides { get; init; } = [];

    /// <summary>Folder to write the attempt's analytics.jsonl into; null keeps the events in memory.</summary>
    public string? AnalyticsFolder { get; init; }

    /// <summary>Where the game also reports its messages (none by default).</summary>
    public IReadOnlyList<Fernhollow.Engine.Logging.ILogSink> LogSinks { get; init; } = [];

    /// <summary>Frames the virtual clock runs per second of game time; a turn should last as long at any rate.</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Frames after which an attempt that has not ended is given up as stuck.</summary>
    public int MaxFrames { get; init; } = 2_000_000;
}
