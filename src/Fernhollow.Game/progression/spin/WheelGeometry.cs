namespace Fernhollow.Game.Progression.Spin;

/// <summary>
/// Where the slices of a wheel of n slices sit and which one the pointer shows. Slice i is centred s·i degrees
/// clockwise of the pointer on a wheel at rest (s = 360 / n in whole degrees), so with the wheel turned by angle a the
/// pointer shows the slice whose centre has come round to it.
/// </summary>
public static class WheelGeometry
{
    /// <summary>Whole degrees per slice (0 for an empty wheel).</summary>
    public static int SliceAngle(int n) => n == 0 ? 0 : 360 / n;

    /// <summary>
    /// The angle a spin toward slice <paramref name="selected"/> comes to rest at: two full turns, then round to the
    /// slice, then <paramref name="offset"/> degrees off its centre.
    /// </summary>
    public static float TargetAngle(int n, int selected, float offset) => offset + (SliceAngle(n) * (n - selected)) + 720f;

    /// <summary>The slice the pointer shows with the wheel turned by <paramref name="angle"/> degrees (halves round to even).</summary>
    public static int SliceAt(int n, float angle)
    {
        var s = SliceAngle(n);
        var turned = angle % 360f;
        if (turned < 0f)
            turned += 360f;
        var c = (int)Math.Round(turned / s, MidpointRounding.ToEven);
        return (((n - c) % n) + n) % n;
    }
}
