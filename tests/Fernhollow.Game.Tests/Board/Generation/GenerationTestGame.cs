/*
 * Joins a host, a scene and an optional pool so that tests can deal whole piles in one call.
 * Without a pool, Compose receives null and chooses by goal weight from the scene's shared random
 * source.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

/// <summary>A headless game with the tutorials done, a fake scene and, when asked for, a filled pool generator.</summary>
internal sealed class GenerationTestGame
{
    public GenerationTestGame(FakeScene scene, bool withPool, bool tutorialsDone = true)
    {
        Host = new HeadlessHost(seed: 3);
        Scene = scene;
        if (tutorialsDone)
        {
            foreach (var key in new[] { "TUTORIAL1", "TUTORIAL2", "TUTORIAL3", "TUTORIAL4" })
                Prefs.SetInt(key, 1);
        }

        if (!withPool)
            return;
        // The first fill reads the goals now, so they must be added to the scene before this
        // constructor runs.
        Pool = new PossibilityController(scene);
        Pool.FillPool(false);
    }

    public HeadlessHost Host { get; }

    public FakeScene Scene { get; }

    public PossibilityController? Pool { get; }

    public static TutorialLevels Levels { get; } = new(6, 8, 12);

    public PileGroupList CenterStack() => CenterStackComposition.Compose(Scene, Pool, Levels, new PileGroupList());

    /// <summary>
    /// Null authored groups make this a refill rather than a cell of the starting board.
    /// </summary>
    public PileGroupList RefilledCell() => BoardCellComposition.Compose(Scene, Pool, Levels, Scene.Level, null, new PileGroupList());
}
