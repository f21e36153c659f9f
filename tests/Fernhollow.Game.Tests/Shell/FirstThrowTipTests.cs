/*
 * Checks that the tip for the first throw does not hide the stack the player is about to throw.
 * The test starts a fresh game, waits for the center stack, and compares the tip's screen box with
 * one computed for the stack. StackBox builds that second box by projecting the stack's drawn
 * shapes through the main camera, with IsUnder picking out the shapes that belong to it. Both
 * boxes must be in the same screen coordinates for the comparison to mean anything.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Shell;

public class FirstThrowTipTests
{
    [Fact]
    public void The_first_throw_tip_on_a_fresh_install_leaves_the_center_stack_in_view()
    {
        var host = new HeadlessHost(seed: 1);
        // Default options leave the tutorials on; with them skipped there would be no tip to
        // measure.
        FernhollowGame.Start(new GameStartOptions());
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        // Gives the tip a second to appear and settle before its box is read.
        host.Advance(1f);

        var tip = host.Services.Scene.Objects.Single(o => o.Name == "First Throw Tip");
        Assert.True(tip.ActiveInHierarchy);
        var box = tip.GetComponent<UiRect>()!.ScreenBox;
        var stack = StackBox(StackSlotManager.Instance!.GetActiveMultiObjectController()!.Transform);

        // Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes
        // that merely touch do not count: a tip ending at x = 10 and a stack starting at 10 are
        // apart.
        var overlaps = box.X < stack.Right && stack.X < box.Right && box.Y < stack.Top && stack.Y < box.Top;
        Assert.False(overlaps, $"The tip {box} covers the center stack {stack}.");
    }

    // The screen rectangle of every solid of the stack, corners projected through the main camera.
    private static UiBox StackBox(Transform stack)
    {
        var camera = Camera.Main!;
        // The limits start at the opposite extremes, so the first projected corner replaces both
        // of them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in stack.GameObject.Scene.FindAll<ShapeRenderer>().Where(s => IsUnder(s.Transform, stack) && s.IsDrawn))
        {
            // Half of the scaled size, because the corners below are given as -1 or 1 from the
            // middle: a size of 2 at scale 3 reaches 3 to either side.
            var half = shape.Size * shape.Transform.LossyScale / 2f;
            foreach (var corner in new[] { new Vector3(-1, -1, -1), new Vector3(1, 1, 1), new Vector3(-1, 1, 1), new Vector3(1, -1, -1), new Vector3(1, 1, -1), new Vector3(-1, -1, 1) })
            {
                var p = camera.WorldToScreenPoint(shape.Transform.Position + (corner * half));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        return new UiBox(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Walks up through the parents until it meets the root or runs out. The root counts as being
    /// under itself, so a shape on the stack's own object is included.
    /// </summary>
    private static bool IsUnder(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
                return true;
        }

        return false;
    }
}
