using System.Numerics;

namespace Fernhollow.Engine.Tweening;

/// <summary>The arithmetic a <see cref="Tweener{T}"/> needs on its value type.</summary>
internal interface ITweenValueOps<T>
{
    /// <summary>Interpolates without clamping, so overshooting eases overshoot.</summary>
    T Lerp(T from, T to, float t);

    /// <summary>Applies a relative change to a value.</summary>
    T Add(T value, T change);

    /// <summary>Moves <paramref name="start"/> by the change from <paramref name="start"/> to <paramref name="end"/>, <paramref name="times"/> times.</summary>
    T Repeat(T start, T end, int times);
}

/// <summary>Arithmetic on floats.</summary>
internal sealed class FloatOps : ITweenValueOps<float>
{
    public static readonly FloatOps Instance = new();

    public float Lerp(float from, float to, float t) => from + (to - from) * t;

    public float Add(float value, float change) => value + change;

    public float Repeat(float start, float end, int times) => start + (end - start) * times;
}

/// <summary>Arithmetic on 2D vectors.</summary>
internal sealed class Vector2Ops : ITweenValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();

    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public Vector2 Repeat(Vector2 start, Vector2 end, int times) => start + (end - start) * times;
}

/// <summary>Arithmetic on 3D vectors.</summary>
internal sealed class Vector3Ops : ITweenValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public Vector3 Repeat(Vector3 start, Vector3 end, int times) => start + (end - start) * times;
}

/// <summary>Arithmetic on 4D vectors, used for RGBA colours.</summary>
internal sealed class Vector4Ops : ITweenValueOps<Vector4>
{
    public static readonly Vector4Ops Instance = new();

    public Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public Vector4 Add(Vector4 value, Vector4 change) => value + change;

    public Vector4 Repeat(Vector4 start, Vector4 end, int times) => start + (end - start) * times;
}

/// <summary>Arithmetic on rotations: spherical interpolation the shortest way, changes applied after the value.</summary>
internal sealed class QuaternionOps : ITweenValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(Quaternion.Concatenate(value, change));

    public Quaternion Repeat(Quaternion start, Quaternion end, int times)
    {
        var step = Quaternion.Concatenate(Quaternion.Inverse(start), end);
        if (step.W < 0f)
            step = Quaternion.Negate(step);
        var half = MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        var sin = MathF.Sin(half);
        if (sin < 1e-6f)
            return start;
        var axis = new Vector3(step.X, step.Y, step.Z) / sin;
        return Quaternion.Normalize(Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(axis, 2f * half * times)));
    }
}
