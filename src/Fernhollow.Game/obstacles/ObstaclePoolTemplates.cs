/*
 * Registering only stores a delegate in each pool's template, so no obstacle is built here. The
 * controller templates name the game object they are given and attach the controller that runs the
 * obstacle or lift. The piece templates point at factory methods for the visuals those controllers
 * stack.
 */
using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Obstacles;

/// <summary>Gives the board's pools the obstacle and lift objects and pieces: boxes, ice, grass and the SunBlossom lift.</summary>
public static class ObstaclePoolTemplates
{
    /// <summary>Sets the templates of the obstacle and SunBlossom pools of <paramref name="pools"/>.</summary>
    public static void Register(ObjectPoolingManager pools)
    {
        pools.ObstacleBoxStackUpControllerPool.Template = go => Named(go, "Box").AddComponent<ObstacleBoxStackUpController>();
        pools.ObstacleIceStackUpControllerPool.Template = go => Named(go, "IceObstacle").AddComponent<ObstacleIceStackUpController>();
        pools.ObstacleGrassStackUpControllerPool.Template = go => Named(go, "GrassObstacle").AddComponent<ObstacleGrassStackUpController>();
        pools.ObstacleDragonEggStackUpControllerPool.Template = go => Named(go, "DragonEggObstacle").AddComponent<ObstacleDragonEggStackUpController>();
        pools.ObstacleGiftChestStackUpControllerPool.Template = go => Named(go, "GiftChestObstacle").AddComponent<ObstacleGiftChestStackUpController>();
        pools.LiftSunBlossomStackUpControllerPool.Template = go => Named(go, "SunBlossomLift").AddComponent<LiftStackUpController>();
        pools.ObstacleBoxBaseObjectControllerPool.Template = CrateLayerArt.Create;
        // The ice controller accepts only an IceObjectController from this pool; any other piece
        // is released and the ice stands invisible.
        pools.ObstacleIceBaseObjectControllerPool.Template = IceObjectController.Create;
        // Hits thin tufts only on a GrassObjectController; with another piece type lives would
        // still drop, without that effect.
        pools.ObstacleGrassBaseObjectControllerPool.Template = GrassObjectController.Create;
        pools.ObstacleDragonBaseObjectControllerPool.Template = DragonEggObjectController.Create;
        pools.ObstacleGiftChestBaseObjectControllerPool.Template = GiftChestObjectController.Create;
        pools.LiftBaseObjectControllerPool.Template = LiftObjectController.Create;
    }

    /// <summary>
    /// Renames the holder in place and returns that same object, so AddComponent can be chained
    /// within one lambda expression.
    /// </summary>
    private static Engine.Scene.GameObject Named(Engine.Scene.GameObject holder, string name)
    {
        holder.Name = name;
        return holder;
    }
}
