using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>
/// Builds the board engine of a game scene into the current scene, in the order the pieces need each other: the
/// tuning, screen counters and level list (when the scene has none yet), the run's counters, the board services, the
/// hubs before their state machines, the camera, the board and the throw. The level starts on the first frame.
/// </summary>
public static class BoardScene
{
    /// <summary>Creates every board-engine object of a game scene under a root named "Board" and returns the root.</summary>
    public static GameObject Create(BoardSceneOptions? options = null)
    {
        options ??= new BoardSceneOptions();
        var root = new GameObject("Board");
        EnsurePrerequisites(root.Transform, options.Level);
        GameDataManager.Ensure();
        BoardMotionServices.Create(root.Transform, options.Content);
        ObstaclePoolTemplates.Register(ObjectPoolingManager.Instance!);
        ObjectPoolingManager.Instance!.SequenceControllerPool.Template = go => go.AddComponent<StackSlotSequenceController>();
        Add<SpeedManager>(root, nameof(SpeedManager));
        Add<EventManager>(root, nameof(EventManager));
        Add<GridEventManager>(root, nameof(GridEventManager));
        Add<StateManager>(root, nameof(StateManager));
        Add<GridStateManager>(root, nameof(GridStateManager));
        if (Camera.Main is null)
            CameraManager.Create(root.Transform);
        else
            Camera.Main.GameObject.AddComponent<CameraManager>();
        Add<GridManager>(root, nameof(GridManager));
        Add<EnvironmentManager>(root, nameof(EnvironmentManager));
        Add<GameManager>(root, nameof(GameManager));
        if (UIController.instance is null)
            Add<UIController>(root, nameof(UIController));
        LiveGenerationScene.Install();
        Add<StackSlotManager>(root, nameof(StackSlotManager));
        var input = Add<InteractionController>(root, nameof(InteractionController));
        input.GameObject.AddComponent<KeyboardThrowing>();
        input.waveObject = WaveMarker.Create(root.Transform);
        Add<TurnWatchdog>(root, nameof(TurnWatchdog));
        Add<TurnTempo>(root, nameof(TurnTempo));
        LevelManager.instance!.startSteps = new BoardLevelStartSteps();
        return root;
    }

    private static void EnsurePrerequisites(Transform root, Level? level)
    {
        if (GameParameterManager.instance is null)
            Add<GameParameterManager>(root.GameObject, nameof(GameParameterManager));
        if (CanvasController.instance is null)
            Add<CanvasController>(root.GameObject, nameof(CanvasController));
        var levels = LevelManager.instance ?? Add<LevelManager>(root.GameObject, nameof(LevelManager));
        if (level is null)
            return;
        levels.GridLevels = [level];
        levels.FixedLevels = [level];
        levels.GiftBoxLevels = [];
    }

    private static T Add<T>(GameObject root, string name)
        where T : Component, new() =>
        new GameObject(name, root.Transform).AddComponent<T>();
}
