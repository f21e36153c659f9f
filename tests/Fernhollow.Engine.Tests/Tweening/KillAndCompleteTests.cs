/*
 * Checks the ways a tween can end early: killed by target or id, completed, or stopped because its
 * target was destroyed. Each test starts tweens on a test host, steps it by hand, and then
 * compares the values, callback counts and active counts. One step advances 0.1 seconds and these
 * tweens run evenly, so three steps of a one-second move to 10 give 3.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class KillAndCompleteTests
{
    [Theory]
    [InlineData(false, 3f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillingByTargetStopsOnlyThatTargetsTweensOptionallyAtTheirEnd(bool complete, float expectedX, int expectedCompletions)
    {
        var host = TweenTestHost.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var completions = 0;
        a.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completions++);
        a.ScaleTo(2f, 1f);
        b.MoveTo(new Vector3(10f, 0f, 0f), 1f);
        host.Step(3);
        // Counts the move and the scale of a; the move of b must run on and reach 5 after five
        // steps.
        Assert.Equal(2, host.Services.Tweens.Kill(a, complete));
        host.Step(2);
        Assert.Equal(expectedX, a.Position.X, 4);
        Assert.Equal(5f, b.Position.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(1, host.Services.Tweens.ActiveCount);
    }

    [Fact]
    public void DestroyingTheTargetStopsItsTweensMidFlightAlsoInsideSequences()
    {
        var host = TweenTestHost.Create();
        var doomed = new GameObject("doomed");
        var other = new GameObject("other").Transform;
        var written = 0;
        doomed.Transform.MoveTo(Vector3.One, 1f);
        // This tween only calls delegates, so SetTarget is what ties its life to the object.
        Tweens.To(() => 0f, _ => written++, 1f, 1f).SetTarget(doomed);
        var sequence = Tweens.Sequence()
            .Append(doomed.Transform.ScaleTo(3f, 1f))
            .Join(other.MoveTo(new Vector3(10f, 0f, 0f), 1f));
        host.Step(2);
        doomed.Destroy();
        host.Step(3);
        // One write for each of the two steps before the destruction, none for the three after it.
        Assert.Equal(2, written);
        Assert.Equal(5f, other.Position.X, 4);
        Assert.True(sequence.IsActive);
        // Only the move of other and the sequence holding it remain; the doomed scale left the
        // sequence without ending it.
        Assert.Equal((1, 1), (host.Services.Tweens.TweenerCount, host.Services.Tweens.SequenceCount));
    }

    [Fact]
    public void CompleteJumpsToTheEndAndFiresCompleteOnce()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var completions = 0;
        // Two Yoyo loops go to 10 and back, so the end that Complete jumps to is 0, not 10.
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        host.Step(3);
        tween.Complete();
        tween.Complete();
        host.Step(20);
        Assert.Equal((0f, 1), (value, completions));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillByIdKillAllAndCompleteAllReachEveryFreeTween()
    {
        var host = TweenTestHost.Create();
        var engine = host.Services.Tweens;
        float a = 0f, b = 0f, c = 0f;
        Tweens.To(() => a, v => a = v, 1f, 1f).SetId("popup");
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("popup");
        Tweens.To(() => c, v => c = v, 1f, 1f).SetLoops(-1);
        host.Step(5);
        Assert.Equal(2, engine.KillById("popup"));
        // Only the endless tween is left. Having no last loop, it still completes, at its end
        // value of 1.
        Assert.Equal(1, engine.CompleteAll());
        // The killed tweens stay where five steps brought them, at 0.5.
        Assert.Equal((0.5f, 0.5f, 1f), (a, b, c));
        Tweens.To(() => a, v => a = v, 3f, 1f);
        Tweens.Sequence().AppendInterval(1f);
        // The second one is a sequence holding nothing but an interval, which counts as well.
        Assert.Equal(2, Tweens.KillAll(complete: true));
        Assert.Equal((3f, 0), (a, engine.ActiveCount));
    }

    [Fact]
    public void CapacityGrowsPastTheTweenerAndSequencePresets()
    {
        var host = TweenTestHost.Create();
        var engine = host.Services.Tweens;
        Assert.Equal((200, 50), (engine.TweenerCapacity, engine.SequenceCapacity));
        var done = 0;
        for (var i = 0; i < 300; i++)
        {
            // Declared inside the loop so that each tween's delegates capture their own variable.
            var value = 0f;
            Tweens.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => done++);
        }

        for (var i = 0; i < 80; i++)
            Tweens.Sequence().AppendInterval(0.5f).OnComplete(() => done++);
        Assert.True(engine.TweenerCapacity >= 300 && engine.SequenceCapacity >= 80);
        Assert.Equal(380, engine.ActiveCount);
        // Five steps make 0.5 seconds, the full length of all 300 tweeners and 80 sequences.
        host.Step(5);
        Assert.Equal((380, 0), (done, engine.ActiveCount));
    }
}
