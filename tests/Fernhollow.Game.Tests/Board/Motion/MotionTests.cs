/*
 * Checks the flights, jumps and board moves of blocks and cells by stepping a headless host and
 * sampling positions on the way. The flag given to BoardScene decides which handler stands behind
 * MovementManager.instance, so each test builds its scene before it asks for a move. The shape of
 * a path is judged by its height or sideways drift, its end by exact position and by the
 * completion flags.
 */
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Cells;

namespace Fernhollow.Game.Tests.Board.Motion;

public class MotionTests
{
    [Theory]
    [InlineData(false, typeof(SimpleInterpolationObjectMovementHandler))]
    [InlineData(true, typeof(EnhancedObjectMovementHandler))]
    public void TheSwitch_ChoosesTheHandler(bool fixedAnimation, Type handler)
    {
        // Built only for its side effect, which is to set MovementManager.instance.
        _ = new BoardScene(fixedAnimation);

        // IsType wants the exact class, so a handler derived from the other one would not pass by
        // mistake.
        Assert.IsType(handler, MovementManager.instance);
    }

    [Theory]
    [InlineData(false, false)] // straight in-flash move
    [InlineData(true, true)] // curved four-point path
    public void GoalFlight_IsCountedOnlyOnArrival(bool fixedAnimation, bool curved)
    {
        var scene = new BoardScene(fixedAnimation);
        var block = NewBlock();
        var end = new Vector3(4f, 0f, 0f);

        // Start and end differ in x only, so on a straight flight y and z stay at zero and any
        // drift in them shows a curve.
        var flight = MovementManager.instance!.MoveObjectToGoal(block.Transform, Vector3.Zero, end, 0.5f, ItemType.Green, hasRainbow: false);
        // Half of the 0.5 seconds, where the block must still be on its way and the goal must not
        // have counted it.
        scene.Host.Advance(0.25f);
        var midway = block.Transform.Position;
        Assert.Empty(scene.Goals.Arrived);
        Assert.True(scene.Host.StepUntil(() => flight.IsDone, 120));

        Assert.Equal(curved, MathF.Abs(midway.Y) + MathF.Abs(midway.Z) > 0.2f);
        Assert.Equal(end, block.Transform.Position);
        Assert.Equal([ItemType.Green], scene.Goals.Arrived);
    }

    [Theory]
    [InlineData(false, 10f)] // the classic flight takes the duration it is given
    [InlineData(true, 0f)] // the enhanced flight takes the authored time instead
    public void CenterStackFlight_TakesTheAuthoredTimeOnlyWhenEnhanced(bool fixedAnimation, float expectedSeconds)
    {
        var scene = new BoardScene(fixedAnimation);
        var cell = BoardScene.Pools.MultiOjectControllerPool.GetMultiObjectController()!;
        // A zero in the test data stands for the authored time, which can be read only once the
        // scene exists.
        var seconds = expectedSeconds > 0f ? expectedSeconds : EnhancedAnimationParameter.Instance!.Center_Duration;

        // Both handlers are given 10 seconds; the enhanced one must ignore them.
        var flight = MovementManager.instance!.MoveObjectToGrid(cell.Transform, Vector3.Zero, new Vector3(0f, 0f, 3f), 10f);
        scene.Host.Advance(seconds * 0.9f);
        Assert.False(flight.IsDone);
        // Completes the expected time, with 0.05 seconds of slack for the frame in which the
        // flight is marked done.
        scene.Host.Advance(seconds * 0.1f + 0.05f);

        Assert.True(flight.IsDone);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void BlockJump_ArcsAsHighAsTheHandlerSays_AndReportsItsLanding(bool fixedAnimation, bool isRemaining)
    {
        var scene = new BoardScene(fixedAnimation);
        var tuning = EnhancedAnimationParameter.Instance!;
        // The classic handler jumps 0.5 high whether or not the block is a remaining one; only the
        // enhanced one tells the two cases apart.
        var expectedPeak = !fixedAnimation ? 0.5f : isRemaining ? tuning.RemainingJump_Power : tuning.Jump_Power;
        var block = NewBlock();
        var end = new Vector3(2f, 0f, 0f);

        var jump = MovementManager.instance!.Jump(block.Transform, end, 0.3f, 0f, 3f, isRemaining);
        var peak = 0f;
        Assert.True(scene.Host.StepUntil(() =>
        {
            // The height is sampled before the done flag is read, so the last frame counts as
            // well.
            peak = MathF.Max(peak, block.Transform.Position.Y);
            return jump.IsDone;
        }, 120));

        // The tolerance is needed because the height is read once per frame and the true top may
        // fall between two frames.
        Assert.Equal(expectedPeak, peak, 0.05f);
        Assert.Equal(end, block.Transform.Position);
        Assert.True(block.isMovingDone);
    }

    [Theory]
    [InlineData(2, 2, false, false, 0f)] // no move: done at once
    [InlineData(1, 2, false, false, 0f)] // one column: a straight slide
    [InlineData(0, 3, false, false, 2f)] // hopping over obstacles: a high jump
    [InlineData(0, 3, false, true, 0f)] // refill slide: straight whatever the distance
    [InlineData(5, 3, true, false, 0.3f)] // entering an emptied row: low hop, then a settling hop
    public void BoardMove_ReachesTheNewSquare_InTheShapeOfItsCase(int from, int to, bool columnFilling, bool rowFilling, float peak)
    {
        var scene = new BoardScene();
        // The cell is placed on its target square first, then its transform and previous column
        // are set back to the start. The grid thus already holds the new position, and the move
        // only has to bring the cell there.
        var cell = scene.Place(1, to);
        cell.Transform.Position = scene.Grid.GetWorldPosition(1, from);
        cell.PreviousColumnIndex = from;

        cell.MoveToNewColumn(columnFilling, rowFilling);
        // The previous column is updated as the move starts, not when it lands.
        Assert.Equal(to, cell.previousColumnIndex);
        var highest = 0f;
        Assert.True(scene.Host.StepUntil(() =>
        {
            highest = MathF.Max(highest, cell.Transform.Position.Y);
            return cell.IsMoveUpCompleted;
        }, 200));
        // IsMoveUpCompleted can be set before the motion has ended, as with a settling hop. The
        // extra steps keep sampling the height and let the cell come to rest before its position
        // is compared.
        for (var i = 0; i < 25; i++)
        {
            scene.Host.Step();
            highest = MathF.Max(highest, cell.Transform.Position.Y);
        }

        Assert.Equal(peak, highest, 0.05f);
        Assert.Equal(scene.Grid.GetWorldPosition(1, to), cell.Transform.Position);
    }

    /// <summary>
    /// The pool hands out the base type, so the cast holds only while its template makes sphere
    /// blocks.
    /// </summary>
    private static SphereObjectController NewBlock() =>
        (SphereObjectController)BoardScene.Pools.StandardBaseObjectControllerPool.GetBaseObject()!;
}
