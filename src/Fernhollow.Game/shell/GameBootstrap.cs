using Fernhollow.Engine;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The game's entry point for hosts: registers the game's scenes with the current engine services and loads the first.
/// Until the playable board is wired in, the scene is the board preview.
/// </summary>
public static class GameBootstrap
{
    /// <summary>Index of the board preview scene.</summary>
    public const int PreviewSceneIndex = 0;

    /// <summary>Starts the game on level <paramref name="levelNumber"/> (1 = the first authored level).</summary>
    public static void Start(int levelNumber)
    {
        var scenes = EngineServices.Current.Scene;
        scenes.Register(PreviewSceneIndex, () => BoardPreview.Build(levelNumber));
        scenes.LoadScene(PreviewSceneIndex);
    }
}
