using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>
/// Bots playing in the window warm the board's pools for each level, again after every scene reload between attempts.
/// Each board must show only itself: no block of the old level, no warmed block out of place, none that still wears
/// its last colour, count or label.
/// </summary>
public sealed class WindowReloadTests
{
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 4, 1)]
    public void The_board_after_a_reload_holds_only_its_own_blocks_each_as_new(int firstLevel, int lastLevel, int attempts)
    {
        var host = new HeadlessHost(11);
        BoardPoolWarming.Enable();
        GameContent.Load(new ContentLoader(ContentRoot.Find())).Install();
        Globals.DataFolderPath = "mem";
        Globals.Output = new MemorySimulationOutput();
        SimulationScene.Start(new SimulationSetup { Users = [new User { name = "goals", Goals = 1f }], StartLevel = firstLevel, EndLevel = lastLevel, TestLoopCount = attempts, Seed = 11 });

        for (var load = 2; load <= 3; load++)
        {
            Assert.True(host.StepUntil(() => host.Services.Scene.LoadCount == load && BotController.Instance is { Throws: > 0 }, 60_000), $"scene load {load} never reached its first throw");
            var pools = ObjectPoolingManager.Instance!;
            Assert.True(pools.StandardBaseObjectControllerPool.CountInactive > 0, "the pools were not warmed for the level");
            AssertOnlyThisBoard(host.Services.Scene, pools);
        }
    }

    private static void AssertOnlyThisBoard(SceneManager scene, ObjectPoolingManager pools)
    {
        var blocks = scene.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<SphereObjectController>()).OfType<SphereObjectController>().ToList();
        var pool = pools.StandardBaseObjectControllerPool;

        // Every block alive is this scene's pool's: in use on the board or free in the pool.
        Assert.Equal(pool.CountActive + pool.CountInactive, blocks.Count);
        foreach (var block in blocks.Where(b => b.GameObject.ActiveInHierarchy))
        {
            var group = block.Transform.Parent?.GameObject.GetComponent<ObjectStackUpController>();
            Assert.NotNull(group);
            Assert.Contains(block, group!.stackedItems);
            Assert.Equal(group.ItemType, block.GetItemType());
            Assert.Equal(group.stackedItems.Count, block.GetValue());
            Assert.False(block.stackedCountLabel?.IsShown ?? false, $"a {block.GetItemType()} block still shows '{block.stackedCountLabel?.Text}'");
        }

        foreach (var block in blocks.Where(b => !b.GameObject.ActiveInHierarchy))
            Assert.False(block.stackedCountLabel?.IsShown ?? false);
    }
}
