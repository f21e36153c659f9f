/*
 * Checks which clock a tween follows, how ease, delay, pause and looping shape its progress, and
 * where it takes its start and end values from. Most tests run a tween from 0 to 10 in 1 s, so
 * after n frames of 0.1 s a linear value is simply n. Where time is scaled, delayed or paused, the
 * expected number shows how much time the tween really received.
 */
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// At time scale 0.5, four frames give 0.2 s of game time and a value of 2, but 0.4 s of real
    /// time and a value of 4. At scale 0 an unscaled tween still runs.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 3, 3f)]
    [InlineData(2f, false, 3, 6f)]
    [InlineData(0.5f, false, 4, 2f)]
    [InlineData(0.5f, true, 4, 4f)]
    [InlineData(0f, false, 5, 0f)]
    [InlineData(0f, true, 5, 5f)]
    public void ValueFollowsGameTimeUnderTheTimeScaleOrRealTimeWhenUnscaled(float timeScale, bool unscaled, int frames, float expected)
    {
        var host = TweenTestHost.Create();
        host.Services.Clock.TimeScale = timeScale;
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetUnscaledTime(unscaled);
        host.Step(frames);
        Assert.Equal(expected, value, 4);
    }

    /// <summary>
    /// At t = 0.5, InQuad gives 0.25 and OutQuad 1 - 0.25 = 0.75 of the way to 10. InOutCubic is
    /// symmetric and passes through the middle.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.InQuad, 2.5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    public void ValueAtHalfTimeIsTheEasedFraction(Ease ease, float expected)
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        host.Step(5);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void NewTweensUseTheEnginesDefaultEaseAndCustomEasesReplaceIt()
    {
        // Built directly because TweenTestHost replaces the default ease with Linear, and the
        // engine's own default is what is tested here.
        var host = new Fernhollow.Engine.Hosting.HeadlessHost(1, 0.1f);
        float standard = 0f, custom = 0f, curve = 0f;
        Tweens.To(() => standard, v => standard = v, 1f, 1f);
        Tweens.To(() => custom, v => custom = v, 1f, 1f).SetEase(t => t * t * t);
        Tweens.To(() => curve, v => curve = v, 1f, 1f).SetEase(AnimationCurve.Linear());
        host.Step(5);
        Assert.Equal(Ease.OutQuad, host.Services.Tweens.DefaultEase);
        Assert.Equal(0.75f, standard, 4);
        Assert.Equal(0.125f, custom, 4);
        Assert.Equal(0.5f, curve, 4);
    }

    [Fact]
    public void DelayHoldsTheStartValueAndStartCallbackUntilItEnds()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var starts = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.3f).OnStart(() => starts++);
        host.Step(2);
        Assert.Equal((0f, 0), (value, starts));
        // Eight frames are 0.8 s, less the 0.3 s delay, so the tween is half done.
        host.Step(6);
        Assert.Equal(5f, value, 4);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void StartValueIsReadWhenTheTweenStartsNotWhenItIsMade()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(0.2f);
        // Set during the delay, so the tween goes from 6 to 10 and is at 8 halfway. A start read
        // at creation would give 5.
        value = 6f;
        host.Step(7);
        Assert.Equal(8f, value, 4);
    }

    [Fact]
    public void PausedTweenHoldsItsValueAndTimeUntilPlayed()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f);
        host.Step(2);
        tween.Pause();
        // These five frames must not count: two before the pause and three after it make 0.5 s.
        host.Step(5);
        Assert.Equal(2f, value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Step(3);
        Assert.Equal(5f, value, 4);
    }

    [Fact]
    public void ElapsedPercentageCountsAllLoopsOrTheCurrentOne()
    {
        var host = TweenTestHost.Create();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(2);
        host.Step(15);
        // 1.5 s of 2 s is 0.75 over both loops, while the second loop alone is at 0.5. Elapsed
        // covers all loops.
        Assert.Equal(0.75f, tween.ElapsedPercentage(), 4);
        Assert.Equal(0.5f, tween.ElapsedPercentage(includeLoops: false), 4);
        Assert.Equal(1.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void FromSetsTheStartAtOnceAndRelativeAddsTheEndToTheStart()
    {
        var host = TweenTestHost.Create();
        float explicitFrom = 0.4f, swapped = 2f, relative = 2f;
        Tweens.To(() => explicitFrom, v => explicitFrom = v, 1f, 1f).From(0f);
        Tweens.To(() => swapped, v => swapped = v, 10f, 1f).From();
        Tweens.To(() => relative, v => relative = v, 3f, 1f).SetRelative();
        // Before any frame runs, From has already written the start values. From() without a value
        // swaps the ends, so that tween goes from 10 back to 2, and the relative one goes from 2
        // to 2 + 3 = 5.
        Assert.Equal((0f, 10f, 2f), (explicitFrom, swapped, relative));
        host.Step(5);
        Assert.Equal(0.5f, explicitFrom, 4);
        Assert.Equal(6f, swapped, 4);
        Assert.Equal(3.5f, relative, 4);
        host.Step(5);
        Assert.Equal((1f, 2f, 5f), (explicitFrom, swapped, relative));
    }
}
