/*
 * Checks what a looping tween does to its value and how often it raises its callbacks. Make builds
 * the same tween for all tests, from 0 to 10 in 1 s, so with the usual 0.1 s frames and linear
 * ease the value moves by 1 a frame and a loop takes ten frames.
 */
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class TweenLoopTests
{
    private sealed class Counts
    {
        public int Start, Step, Complete, Kill, Update;
    }

    /// <summary>
    /// Returns a function for the value because the tween writes to a captured local, and a plain
    /// float would be a copy frozen at 0.
    /// </summary>
    private static (Tweener<float> Tween, Counts Counts, Func<float> Value) Make(int loops, LoopType type)
    {
        var value = 0f;
        var counts = new Counts();
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f)
            .SetLoops(loops, type)
            .OnStart(() => counts.Start++)
            .OnUpdate(() => counts.Update++)
            .OnStepComplete(() => counts.Step++)
            .OnComplete(() => counts.Complete++)
            .OnKill(() => counts.Kill++);
        return (tween, counts, () => value);
    }

    /// <summary>
    /// Frame 12 is two frames into the second loop: Restart gives 2, Yoyo 10 - 2 = 8 and
    /// Incremental 10 + 2 = 12. A yoyo ends at 10 after an odd number of loops and at 0 after an
    /// even number.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 12, 2f)]
    [InlineData(LoopType.Restart, 3, 30, 10f)]
    [InlineData(LoopType.Yoyo, 3, 12, 8f)]
    [InlineData(LoopType.Yoyo, 3, 25, 5f)]
    [InlineData(LoopType.Yoyo, 3, 30, 10f)]
    [InlineData(LoopType.Yoyo, 2, 20, 0f)]
    [InlineData(LoopType.Incremental, 3, 12, 12f)]
    [InlineData(LoopType.Incremental, 3, 30, 30f)]
    public void LoopsRestartGoBackAndForthOrBuildOnEachOther(LoopType type, int loops, int frames, float expected)
    {
        var host = TweenTestHost.Create();
        var (_, _, value) = Make(loops, type);
        host.Step(frames);
        Assert.Equal(expected, value(), 4);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Incremental)]
    public void EachLoopEndFiresOnceAndTheEndFiresCompleteAndKillExactlyOnce(LoopType type)
    {
        var host = TweenTestHost.Create();
        var (tween, counts, _) = Make(3, type);
        // Frame 29 is one short of the end, so two loop ends have been reported and the last is
        // still to come.
        host.Step(29);
        Assert.Equal((1, 2, 0, 0), (counts.Start, counts.Step, counts.Complete, counts.Kill));
        host.Step(20);
        // Only 30 updates are counted although 49 frames have run, so a finished tween gets no
        // more of them.
        Assert.Equal((1, 3, 1, 1, 30), (counts.Start, counts.Step, counts.Complete, counts.Kill, counts.Update));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Services.Tweens.ActiveCount);
    }

    [Fact]
    public void OneLongFrameCrossingSeveralLoopsReportsEachOfThem()
    {
        // The single frame of 2.5 s passes the loop ends at 1 s and 2 s and stops halfway through
        // the third loop, which runs forward, giving 5.
        var host = TweenTestHost.Create(frameSeconds: 2.5f);
        var (_, counts, value) = Make(-1, LoopType.Yoyo);
        host.Step();
        Assert.Equal(2, counts.Step);
        Assert.Equal(5f, value(), 4);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteUntilCompletedAtTheEndOfTheCurrentLoop()
    {
        var host = TweenTestHost.Create();
        var (tween, counts, value) = Make(-1, LoopType.Yoyo);
        host.Step(100);
        Assert.True(tween.IsActive);
        Assert.Equal((10, 0), (counts.Step, counts.Complete));
        // After ten full loops the eleventh runs forward, so completing it halfway sends the value
        // to 10 and counts one more loop end.
        host.Step(5);
        tween.Complete();
        Assert.Equal(10f, value());
        Assert.Equal((11, 1, 1), (counts.Step, counts.Complete, counts.Kill));
    }
}
