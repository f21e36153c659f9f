using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The game's entry point for hosts: installs the content, registers the start scene (0) and the game scene (1) with
/// the current engine services and loads the start scene, which loads the game once the remote configuration is ready.
/// </summary>
public static class FernhollowGame
{
    /// <summary>Index of the start scene.</summary>
    public const int StartSceneIndex = 0;

    /// <summary>Index of the game scene.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>The markers of the first four tutorials (first throw, the two scripted stacks, the box throw).</summary>
    public static readonly string[] TutorialKeys = [TutorialProgress.FirstThrow, TutorialProgress.SecondStack, TutorialProgress.ThirdStack, TutorialProgress.BoxThrow];

    /// <summary>Starts the game in the current engine services; throws <see cref="ContentValidationException"/> on bad content.</summary>
    public static void Start(GameStartOptions options)
    {
        var content = options.Content ?? GameContent.Load(ContentLoader.FromDefaultRoot());
        content.Install();
        if (options.RemoteConfig is { } service)
            RemoteConfigManager.Service = service;
        if (options.LevelNumber is { } number)
            OpenLevel(number, content.Levels.GridLevels.Count);
        if (options.SkipTutorials)
        {
            foreach (var key in TutorialKeys.Concat(content.Onboarding.ShownKeys))
                Prefs.SetInt(key, 1);
        }

        SceneLoader.AddGameSteps();
        if (FocusPause.instance is null)
            FocusPause.Build();
        var scenes = EngineServices.Current.Scene;
        var hold = options.HoldOnLoadingScreen;
        scenes.Register(StartSceneIndex, () => StartScene.Build(hold));
        scenes.Register(GameSceneIndex, GameScene.Build);
        scenes.LoadScene(StartSceneIndex);
    }

    // Opening level N plays level definition N as if N - 1 levels had been won, as a practice run: the counters live
    // for the run only, so the player's stored progress is never wound back (or forward) by it.
    private static void OpenLevel(int number, int levelCount)
    {
        if (number < 1 || number > levelCount)
            throw new ArgumentOutOfRangeException(nameof(number), number, $"There are {levelCount} levels: choose a level from 1 to {levelCount}.");
        LevelSession.Current.StartPractice(number - 1, number - 1);
    }
}
