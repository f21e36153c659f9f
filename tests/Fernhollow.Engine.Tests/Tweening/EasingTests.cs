/*
 * Checks the easing functions and the keyframe curves by sampling them at chosen times. One test
 * runs over every Ease value and looks at the ends, and others compare single points, overshoot
 * and the effect of its setting. The AnimationCurve tests cover key order, tangents and times
 * outside the keys.
 */
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroEndsAtOneAndJoinsItsEndsSmoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // No curve may jump at its ends: a hair inside them it is already (almost) there.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Points can be worked out by hand: InQuad at 0.5 is 0.5 squared, 0.25. InOutCubic at 0.75 is
    /// 1 - (2 * 0.25)^3 / 2 = 0.9375. OutBounce first touches 1 at 1 / 2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.InFlash, 1f / 3f, 1f / 3f)]
    [InlineData(Ease.InFlash, 2f / 3f, 0f)]
    [InlineData(Ease.Flash, 1f / 3f, 1f)]
    public void CurvesPassThroughTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Out curves pass the end and go above 1, while InBack first swings below 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 0.7f, true)]
    [InlineData(Ease.InBack, 0.3f, false)]
    [InlineData(Ease.OutElastic, 0.15f, true)]
    public void BackAndElasticCurvesOvershoot(Ease ease, float t, bool beyondEnd)
    {
        var value = Easing.Evaluate(ease, t);
        Assert.True(beyondEnd ? value > 1f : value < 0f, $"{ease}({t}) = {value}");
    }

    [Fact]
    public void BackOvershootIsAdjustable()
    {
        var gentle = Easing.Evaluate(Ease.OutBack, 0.7f, overshootOrAmplitude: 0.5f);
        var strong = Easing.Evaluate(Ease.OutBack, 0.7f, overshootOrAmplitude: 3f);
        Assert.True(strong > gentle);
    }

    /// <summary>
    /// The curve matches 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. At 2, past the last
    /// key, it holds that key's value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(2f, 1f)]
    public void EaseInOutCurveHasFlatEndsAndHoldsOutsideItsKeys(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut().Evaluate(t), 5);

    [Fact]
    public void CurveKeysAreSortedAndTangentsShapeTheSegments()
    {
        // The keys are given in reverse. Both tangents equal the slope from (0, 0) to (1, 2), so
        // the segment is straight and passes through 1 halfway.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 2f, 2f), new Keyframe(0f, 0f, 2f, 2f));
        Assert.Equal(new[] { 0f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, AnimationCurve.Linear(0f, 0f, 2f, 1f).Evaluate(1f), 5);
    }
}
