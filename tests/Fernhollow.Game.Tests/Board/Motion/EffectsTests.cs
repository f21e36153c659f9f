/*
 * Checks on a simulated clock how long the board's effects stay visible: goal stars hide by
 * themselves after their flight, while the rainbow glow stays until it is stopped. Building a
 * BoardScene sets VFXController.instance, so the scene has to come first.
 */
using System.Numerics;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Cells;

namespace Fernhollow.Game.Tests.Board.Motion;

public class EffectsTests
{
    [Fact]
    public void Stars_FlyToTheirGoal_AtMostTrailCountAtOnce_ThenHide()
    {
        var scene = new BoardScene();
        var effects = VFXController.instance!;
        scene.Goals.Position = new Vector3(1f, 5f, 0f);

        // Asks for three stars more than the limit; the surplus calls must not raise the number of
        // visible ones.
        for (var i = 0; i < effects.trailCount + 3; i++)
            effects.ShowStar(Vector3.Zero, ItemType.Box, hasRainbow: false);
        Assert.Equal(effects.trailCount, effects.stars.Count(s => s.GameObject.ActiveSelf));
        scene.Host.Advance(0.5f);
        Assert.All(effects.stars, s => Assert.Equal(scene.Goals.Position, s.Transform.Position));
        // By now 1.1 seconds have passed: the stars had reached the goal at 0.5 and must be hidden
        // after their stay there.
        scene.Host.Advance(0.6f);

        Assert.All(effects.stars, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void RainbowGlow_StaysUntilStopped_AndCrumbsExistOnlyWithTheNewVisual()
    {
        var scene = new BoardScene();
        var effects = VFXController.instance!;

        effects.ShowGlowRainbow(new Vector3(0f, 2f, 1f));
        scene.Host.Advance(3f);
        Assert.True(effects.currentGlowRainbow!.GameObject.ActiveSelf);
        effects.StopGlowRainbow();

        Assert.False(effects.currentGlowRainbow.GameObject.ActiveSelf);
        Assert.Equal(2, effects.glowRainbows.Count);
        // Nothing in this test turns the new visual on, so no crumbs may have been made.
        Assert.Empty(effects.fallingCumbs);
    }
}
