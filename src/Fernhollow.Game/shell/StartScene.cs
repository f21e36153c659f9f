using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;

namespace Fernhollow.Game.Shell;

/// <summary>Scene 0: the remote configuration, the engine presets and the publisher SDK's managers, which live for the whole run, and the loader.</summary>
internal static class StartScene
{
    /// <summary>Builds the start scene into the current scene.</summary>
    public static void Build()
    {
        new GameObject(nameof(RemoteConfigManager)).AddComponent<RemoteConfigManager>();
        new GameObject(nameof(GamePresets)).AddComponent<GamePresets>();
        PlatformStartup.Create();
        new GameObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
    }
}
