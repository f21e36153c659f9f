using System.Collections;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The start scene's loader: fills the loading bar as the loading steps finish (the remote configuration among them),
/// then loads the game scene.
/// </summary>
public sealed class SceneLoader : Component
{
    private const float LoadDelay = 0.5f;

    /// <summary>Stays on the loading screen instead of loading the game.</summary>
    public bool hold;

    /// <summary>Adds the game's own loading steps: the content (read before start-up) and the remote configuration.</summary>
    internal static void AddGameSteps()
    {
        var steps = LoadingSteps.Current;
        steps.Add("Loading levels…", () => true);
        steps.Add("Fetching settings…", () => RemoteConfigManager.IsInitialized);
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(LoadGameScene());

    // One game scene serves both visual styles, so the choice of style only needs the configuration to be ready.
    private IEnumerator LoadGameScene()
    {
        var steps = LoadingSteps.Current;
        var screen = LoadingScreen.instance;

        // Held, the screen stays as it is while the settings are still being fetched.
        while (hold)
        {
            Show(screen, steps, Math.Min(1, steps.DoneCount()));
            yield return null;
        }

        while (steps.DoneCount() < steps.Count)
        {
            Show(screen, steps);
            yield return null;
        }

        Show(screen, steps);
        yield return Wait.RealSeconds(LoadDelay);
        yield return Wait.Until(() => screen is null || screen.IsBarSettled, "the loading bar to fill");
        EngineServices.Current.Scene.LoadSceneAsync(FernhollowGame.GameSceneIndex);
    }

    // The bar's last stretch is the game scene itself, so it is only full once every step is done.
    private static void Show(LoadingScreen? screen, LoadingSteps steps) => Show(screen, steps, steps.DoneCount());

    private static void Show(LoadingScreen? screen, LoadingSteps steps, int done)
    {
        if (screen is null)
            return;
        var all = done >= steps.Count;
        screen.Target = (done + (all ? 1f : 0f)) / (steps.Count + 1);
        screen.caption.Text = all ? "Starting…" : steps.Caption(done);
    }
}
