using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Shell;

/// <summary>The start scene's loader: waits until the remote configuration is ready, then loads the game scene.</summary>
public sealed class SceneLoader : Component
{
    private const float LoadDelay = 0.5f;

    /// <inheritdoc />
    protected override void Start() => StartRoutine(LoadGameScene());

    // One game scene serves both visual styles, so the choice of style only needs the configuration to be ready.
    private static IEnumerator LoadGameScene()
    {
        yield return Wait.Until(() => RemoteConfigManager.IsInitialized, "the remote configuration to initialise");
        yield return Wait.Seconds(LoadDelay);
        EngineServices.Current.Scene.LoadSceneAsync(FernhollowGame.GameSceneIndex);
    }
}
