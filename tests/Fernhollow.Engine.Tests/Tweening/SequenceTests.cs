/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline, using a headless
 * host stepped by hand. Each test creates the host first, because the static Tweens calls register
 * with its tween service, then builds a sequence and steps it in frames of 0.1 s with linear ease.
 * The expected values and frame numbers follow from that frame length.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Logs the name with + and the frame at the start, and with - and the frame at the end, so
    /// "C+3" and "C-6" mean C ran from frame 3 to frame 6.
    /// </summary>
    private static Tweener<float> Logged(List<string> log, HeadlessHost host, string name, float duration)
    {
        var value = 0f;
        return Tweens.To(() => value, v => value = v, 1f, duration)
            .OnStart(() => log.Add($"{name}+{host.Services.Clock.FrameCount}"))
            .OnComplete(() => log.Add($"{name}-{host.Services.Clock.FrameCount}"));
    }

    [Fact]
    public void AppendJoinInsertIntervalsAndCallbacksPlayInTimelineOrder()
    {
        var host = TweenTestHost.Create();
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{host.Services.Clock.FrameCount}");
        // Before the prepend, A runs 0 to 1, B 0 to 0.5, C 0.2 to 0.5 and D 1.5 to 1.9.
        // PrependInterval then moves everything 0.1 s later, inserted items included, so "ic"
        // lands at 0.9 s (frame 9) and D ends at 2.0 s.
        var sequence = Tweens.Sequence()
            .Append(Logged(log, host, "A", 1f))
            .Join(Logged(log, host, "B", 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("cb"))
            .Insert(0.2f, Logged(log, host, "C", 0.3f))
            .InsertCallback(0.8f, () => Mark("ic"))
            .Append(Logged(log, host, "D", 0.4f))
            .PrependInterval(0.1f)
            .OnComplete(() => Mark("seq"));
        Assert.Equal(2f, sequence.Duration, 4);
        // Runs ten frames past the end, so a callback that fired twice would show in the log.
        host.Step(30);
        Assert.Equal(
            new[] { "A+1", "B+1", "C+3", "B-6", "C-6", "ic@9", "A-11", "cb@16", "D+16", "D-20", "seq@20" },
            log);
    }

    [Fact]
    public void ATweenAfterAnotherOnTheSameValueStartsWhereThatOneEnded()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 10f, 1f))
            .Append(Tweens.To(() => value, v => value = v, 0f, 1f));
        // At 1.5 s the second tween is half done, from 10 toward 0. Had it taken its start when
        // built, it would run from 0 to 0 and give 0.
        host.Step(15);
        Assert.Equal(5f, value, 4);
    }

    /// <summary>
    /// At frame 15 both types are halfway through loop two, one rising from 0 and the other falling
    /// from 10, so both read 5. The yoyo's way back passes the callback without firing it, hence
    /// one call instead of two.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 15, 5f, 10f, 2)]
    [InlineData(LoopType.Yoyo, 15, 5f, 0f, 1)]
    public void LoopingSequenceReplaysItsTweensAndItsCallbacksGoingForward(LoopType type, int frames, float expectedMidway, float expectedEnd, int expectedCallbacks)
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var atStart = 0;
        var loopsDone = 0;
        var sequence = Tweens.Sequence()
            .AppendCallback(() => atStart++)
            .Append(Tweens.To(() => value, v => value = v, 10f, 1f))
            .SetLoops(2, type)
            .OnStepComplete(() => loopsDone++);
        host.Step(frames);
        Assert.Equal(expectedMidway, value, 4);
        host.Step(10);
        Assert.Equal(expectedEnd, value, 4);
        Assert.Equal((expectedCallbacks, 2), (atStart, loopsDone));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void NestedSequencesAndDelaysOnTheSequenceShiftTheWholeTimeline()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var inner = Tweens.Sequence().AppendInterval(0.5f).Append(Tweens.To(() => value, v => value = v, 10f, 1f));
        Tweens.Sequence().Append(inner).SetDelay(0.5f);
        // 1.5 s is 0.5 s of outer delay, 0.5 s of inner interval and half of the tween.
        host.Step(15);
        Assert.Equal(5f, value, 4);
        Assert.Equal((1, 2), (host.Services.Tweens.TweenerCount, host.Services.Tweens.SequenceCount));
        host.Step(10);
        Assert.Equal(0, host.Services.Tweens.ActiveCount);
    }

    [Fact]
    public void SequencesRefuseChangesThatWouldBreakTheirTimeline()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var child = Tweens.To(() => value, v => value = v, 1f, 1f);
        var sequence = Tweens.Sequence().Append(child);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => child.Kill());
        // The first step starts the sequence, and from then on its timeline is closed to
        // additions.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
