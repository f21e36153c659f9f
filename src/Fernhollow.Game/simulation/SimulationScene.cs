using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The simulation's game scene: the normal board engine plus the simulator and the bot. Hosts call
/// <see cref="Start"/> once; the simulator reloads the scene for every further attempt.
/// </summary>
public static class SimulationScene
{
    /// <summary>Registers the simulation's game scene under <see cref="SimulatorManager.GameSceneIndex"/> and loads it.</summary>
    public static void Start(SimulationSetup setup, BoardSceneOptions? options = null)
    {
        var scenes = EngineServices.Current.Scene;
        scenes.Register(SimulatorManager.GameSceneIndex, () => Build(setup, options));
        scenes.LoadScene(SimulatorManager.GameSceneIndex);
    }

    /// <summary>
    /// Builds the game scene (with its screens when <see cref="SimulationSetup.WithScreens"/> is set, else the bare board
    /// engine), then the simulator and the bot, into the current scene.
    /// </summary>
    public static void Build(SimulationSetup setup, BoardSceneOptions? options = null)
    {
        if (setup.WithScreens)
        {
            GameScene.Build();
        }
        else
        {
            BoardScene.Create(options);

            // Boosters change the deals of their introduction levels, so the bar is there only for users who fire them.
            if (setup.Users.Any(u => u.Boosters != BoosterUse.Never))
                PowerupManager.Create(withScreen: false);
        }
        if (GameParameterManager.instance is { } parameters)
            parameters.currentGameParameters.gameParameterDatas.SimulationParameters.HasSimulation = true;
        var simulation = new GameObject("Simulation");
        simulation.AddComponent(new SimulatorManager(setup, new UIControllerScore()));
        simulation.AddComponent(new BotController());
    }
}
