using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Tools;

namespace Fernhollow.Game.Shell;

/// <summary>Scene 0: the remote configuration, the engine presets, the publisher SDK's managers, the purchase managers and the debug page, which live for the whole run, the loading screen and the loader.</summary>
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
        PurchaseServices.Start();
        DebugMenu.Install();
    }
}
