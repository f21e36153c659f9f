/*
 * Turns a linear progress fraction into an eased one for a chosen Ease value. Evaluate settles
 * both ends itself, then picks one formula. For the power, Back and Elastic curves a helper gives
 * the slow-start shape, Out mirrors it as 1 - f(1 - t), and InOut joins two half-height halves at
 * t = 0.5; Bounce is built the other way round, from its Out shape. Small resolvers replace unset
 * or unusable settings before the formulas use them. Nothing is stored between calls.
 */
namespace Fernhollow.Engine.Tweening;

/// <summary>Evaluates the named easing curves on a fraction in [0, 1].</summary>
public static class Easing
{
    /// <summary>The pull-back of the Back curves when no overshoot is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;
    private const int DefaultFlashes = 2;

    /// <summary>
    /// The eased value of <paramref name="t"/>: exactly 0 at or below 0 and exactly 1 at or above 1.
    /// <paramref name="overshootOrAmplitude"/> is the Back overshoot, the Elastic amplitude or the Flash count, and
    /// <paramref name="period"/> the Elastic period; NaN or 0 picks each curve's usual value.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        // Not every formula lands on the ends by itself: InExpo at 0 would give 2^-10, about
        // 0.001.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // An undefined Ease value falls to the last arm and runs linearly. InOutBack enlarges the
        // overshoot by 1.525 because its halves are drawn at half height; the default then still
        // dips to about -0.1, like InBack.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InElastic => InElastic(t, Amplitude(overshootOrAmplitude), Period(period, 0.3f)),
            Ease.OutElastic => 1f - InElastic(1f - t, Amplitude(overshootOrAmplitude), Period(period, 0.3f)),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, Amplitude(overshootOrAmplitude), Period(period, 0.45f)) / 2f
                : 1f - InElastic(2f - 2f * t, Amplitude(overshootOrAmplitude), Period(period, 0.45f)) / 2f,
            Ease.InBack => InBack(t, Overshoot(overshootOrAmplitude)),
            Ease.OutBack => 1f - InBack(1f - t, Overshoot(overshootOrAmplitude)),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, Overshoot(overshootOrAmplitude) * 1.525f) / 2f
                : 1f - InBack(2f - 2f * t, Overshoot(overshootOrAmplitude) * 1.525f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => Sweep(t, Flashes(overshootOrAmplitude)),
            Ease.InFlash => InFlash(t, Flashes(overshootOrAmplitude)),
            Ease.OutFlash => OutFlash(t, Flashes(overshootOrAmplitude)),
            Ease.InOutFlash => t < 0.5f
                ? InFlash(2f * t, Flashes(overshootOrAmplitude)) / 2f
                : 0.5f + OutFlash(2f * t - 1f, Flashes(overshootOrAmplitude)) / 2f,
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so they join without a step; a cube gives 0.0625 at 0.25
    /// and 0.9375 at 0.75.
    /// </summary>
    private static float InOut(float t, int power) => t < 0.5f
        ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power)
        : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float InElastic(float t, float amplitude, float period)
    {
        // The phase shift makes the sine equal -1 / amplitude at t = 1, so the result ends on 1.
        // Asin needs an amplitude of at least 1, or the result is NaN.
        var shift = period / TwoPi * MathF.Asin(1f / amplitude);
        return -(amplitude * MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so every arc meets the next at exactly 1. The assignments below shift t
        // first, and the second factor already uses the shifted value.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // A triangle wave of 2n - 1 straight sweeps that reaches the end n times, the last time at t = 1.
    private static float Sweep(float t, int flashes)
    {
        // The odd count makes the last sweep a rising one. With 2 flashes there are 3 sweeps: t =
        // 0.4 scales to 1.2, which is 0.2 into the falling sweep, giving 0.8.
        var sweeps = 2 * flashes - 1;
        var scaled = t * sweeps;
        // Keeps the index in the last sweep if the product rounds up to the sweep count.
        var index = Math.Min((int)scaled, sweeps - 1);
        var within = scaled - index;
        return index % 2 == 0 ? within : 1f - within;
    }

    /// <summary>
    /// Scales peaks by t: with 2 flashes they are 1/3 and 1.
    /// </summary>
    private static float InFlash(float t, int flashes) => Sweep(t, flashes) * t;

    /// <summary>
    /// Peaks stay at 1 while dips rise to t: with 2 flashes the dip at t = 2/3 is 2/3.
    /// </summary>
    private static float OutFlash(float t, int flashes) => 1f - (1f - Sweep(t, flashes)) * (1f - t);

    private static float Overshoot(float value) => float.IsNaN(value) ? DefaultOvershoot : value;

    private static float Amplitude(float value) => float.IsNaN(value) || value < 1f ? 1f : value;

    private static float Period(float value, float fallback) => float.IsNaN(value) || value <= 0f ? fallback : value;

    /// <summary>
    /// Rounds to a whole count of at least 1, so Sweep has a sweep to index; 2.5 rounds to the even
    /// 2.
    /// </summary>
    private static int Flashes(float value) => float.IsNaN(value) ? DefaultFlashes : Math.Max(1, (int)MathF.Round(value));
}
