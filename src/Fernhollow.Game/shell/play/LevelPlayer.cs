using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Shell.Play;

/// <summary>
/// Plays one attempt at a level headless, on the virtual clock of a <see cref="HeadlessHost"/> and as fast as the
/// processor allows: the real start scene, game scene and routines, with a <see cref="PlayBot"/> in place of the player.
/// </summary>
public static class LevelPlayer
{
    /// <summary>
    /// Plays the attempt described by <paramref name="options"/> on the calling thread with <paramref name="content"/>
    /// (the default content folder when null). Throws <see cref="InvalidOperationException"/> when the attempt neither
    /// ends nor can go on.
    /// </summary>
    public static PlayResult Play(PlayOptions options, GameContent? content = null) => PlayTimed(options, content).Result;

    /// <summary>Plays like <see cref="Play"/> and also reports the game time every turn took.</summary>
    public static TimedPlay PlayTimed(PlayOptions options, GameContent? content = null)
    {
        if (options.FramesPerSecond is < 1 or > 1000)
            throw new ArgumentOutOfRangeException(nameof(options), options.FramesPerSecond, "The frame rate must lie between 1 and 1000 frames per second.");
        var host = new HeadlessHost(options.Seed, 1f / options.FramesPerSecond);
        host.Services.LogSinks.AddRange(options.LogSinks);
        if (options.AnalyticsFolder is { } folder)
            PublisherSdk.Install(new PublisherSdk(new RotatingFileAnalyticsOutput(folder)));
        PlayBot? bot = null;
        host.Services.Scene.SceneLoaded += index =>
        {
            if (index == FernhollowGame.GameSceneIndex && bot is null)
            {
                bot = new GameObject(nameof(PlayBot)).AddComponent<PlayBot>();
                bot.picker = new ThrowPicker(options.Throws, options.Seed);
            }
        };
        var remote = new LocalRemoteConfigService(Data.Remote.RemoteOverrides.FromAssignments(options.RemoteOverrides));
        RemoteConfigManager.Service = remote;
        FernhollowGame.Start(new GameStartOptions
        {
            LevelNumber = options.LevelNumber,
            Content = content,
            SkipTutorials = options.LevelNumber > 1,
        });
        remote.RaiseInitFinished();

        if (!host.StepUntil(() => bot is { IsOver: true }, options.MaxFrames))
            throw new InvalidOperationException($"Level {options.LevelNumber} with seed {options.Seed} did not end within {options.MaxFrames} frames.");
        var result = bot!.Result ?? throw new InvalidOperationException($"Level {options.LevelNumber} with seed {options.Seed} got stuck: no row could take the stack.");
        return new TimedPlay(result, bot.TurnSeconds.ToList());
    }
}
