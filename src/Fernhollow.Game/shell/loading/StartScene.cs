using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;

namespace Fernhollow.Game.Shell;

/// <summary>Scene 0: the remote configuration, the engine presets and the publisher SDK's managers, which live for the whole run, the loading screen and the loader.</summary>
internal static class StartScene
{
    /// <summary>Builds the start scene into the current scene; <paramref name="hold"/> keeps it on the loading screen.</summary>
    public static void Build(bool hold)
    {
        new GameObject(nameof(RemoteConfigManager)).AddComponent<RemoteConfigManager>();
        new GameObject(nameof(GamePresets)).AddComponent<GamePresets>();
        PlatformStartup.Create();
        LoadingScreen.Build();
        new GameObject(nameof(SceneLoader)).AddComponent<SceneLoader>().hold = hold;
    }
}
