using System.Numerics;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Fernhollow.Engine.Scene;

/// <summary>The inverse of a 4 × 4 matrix with the framework's own result, bit for bit, at the speed of compiled code.</summary>
/// <remarks>
/// PERF: the framework's precompiled <see cref="Matrix4x4.Invert(Matrix4x4, out Matrix4x4)"/> runs about twenty times
/// slower than the same steps compiled with the program (it was 4–6 % of a simulation worker: every block re-parented
/// under a moved group and every count label placed over a moved pile inverts its parent's matrix). These are the
/// framework's SSE steps in the same order (a transpose, the 2 × 2 products of the lower and upper halves, the
/// cofactors, the determinant from the first column), so each value rounds as it does there; elsewhere the framework's
/// method is used. Results must not move by a bit: the simulator's stored logs depend on every position.
/// </remarks>
internal static class MatrixInverse
{
    /// <summary>Inverts <paramref name="matrix"/> as <see cref="Matrix4x4.Invert(Matrix4x4, out Matrix4x4)"/> does; false (and a zero matrix) when it has no inverse.</summary>
    public static bool TryInvert(in Matrix4x4 matrix, out Matrix4x4 result)
    {
        if (!Sse.IsSupported)
            return Matrix4x4.Invert(matrix, out result);
        var r0 = matrix.X.AsVector128();
        var r1 = matrix.Y.AsVector128();
        var r2 = matrix.Z.AsVector128();
        var r3 = matrix.W.AsVector128();
        var t4 = Sse.Shuffle(r0, r1, 238);
        var t5 = Sse.Shuffle(r2, r3, 68);
        var t6 = Sse.Shuffle(r2, r3, 238);
        var t3 = Sse.Shuffle(r0, r1, 68);
        r0 = Sse.Shuffle(t3, t5, 136);
        r1 = Sse.Shuffle(t3, t5, 221);
        r2 = Sse.Shuffle(t4, t6, 136);
        r3 = Sse.Shuffle(t4, t6, 221);
        var t7 = Vector128.Shuffle(r2, Vector128.Create(0, 0, 1, 1));
        var t8 = Vector128.Shuffle(r3, Vector128.Create(2, 3, 2, 3));
        var t9 = Vector128.Shuffle(r0, Vector128.Create(0, 0, 1, 1));
        var t10 = Vector128.Shuffle(r1, Vector128.Create(2, 3, 2, 3));
        var t11 = Sse.Shuffle(r2, r0, 136);
        var t12 = Sse.Shuffle(r3, r1, 221);
        var t13 = t7 * t8;
        var t14 = t9 * t10;
        var t15 = t11 * t12;
        t7 = Vector128.Shuffle(r2, Vector128.Create(2, 3, 2, 3));
        t8 = Vector128.Shuffle(r3, Vector128.Create(0, 0, 1, 1));
        t9 = Vector128.Shuffle(r0, Vector128.Create(2, 3, 2, 3));
        t10 = Vector128.Shuffle(r1, Vector128.Create(0, 0, 1, 1));
        t11 = Sse.Shuffle(r2, r0, 221);
        t12 = Sse.Shuffle(r3, r1, 136);
        t13 = Vector128.MultiplyAddEstimate(-t7, t8, t13);
        t14 = Vector128.MultiplyAddEstimate(-t9, t10, t14);
        t15 = Vector128.MultiplyAddEstimate(-t11, t12, t15);
        t10 = Sse.Shuffle(t13, t15, 93);
        t7 = Vector128.Shuffle(r1, Vector128.Create(1, 2, 0, 1));
        t8 = Sse.Shuffle(t10, t13, 50);
        t9 = Vector128.Shuffle(r0, Vector128.Create(2, 0, 1, 0));
        t10 = Sse.Shuffle(t10, t13, 153);
        var t16 = Sse.Shuffle(t14, t15, 253);
        t11 = Vector128.Shuffle(r3, Vector128.Create(1, 2, 0, 1));
        t12 = Sse.Shuffle(t16, t14, 50);
        var t17 = Vector128.Shuffle(r2, Vector128.Create(2, 0, 1, 0));
        t16 = Sse.Shuffle(t16, t14, 153);
        var c0 = t7 * t8;
        var c1 = t9 * t10;
        var c2 = t11 * t12;
        var c3 = t17 * t16;
        t10 = Sse.Shuffle(t13, t15, 4);
        t7 = Vector128.Shuffle(r1, Vector128.Create(2, 3, 1, 2));
        t8 = Sse.Shuffle(t13, t10, 147);
        t9 = Vector128.Shuffle(r0, Vector128.Create(3, 2, 3, 1));
        t10 = Sse.Shuffle(t13, t10, 38);
        t16 = Sse.Shuffle(t14, t15, 164);
        t11 = Vector128.Shuffle(r3, Vector128.Create(2, 3, 1, 2));
        t12 = Sse.Shuffle(t14, t16, 147);
        t17 = Vector128.Shuffle(r2, Vector128.Create(3, 2, 3, 1));
        t16 = Sse.Shuffle(t14, t16, 38);
        c0 = Vector128.MultiplyAddEstimate(-t7, t8, c0);
        c1 = Vector128.MultiplyAddEstimate(-t9, t10, c1);
        c2 = Vector128.MultiplyAddEstimate(-t11, t12, c2);
        c3 = Vector128.MultiplyAddEstimate(-t17, t16, c3);
        t7 = Vector128.Shuffle(r1, Vector128.Create(3, 0, 3, 0));
        t8 = Sse.Shuffle(t13, t15, 74);
        t8 = Vector128.Shuffle(t8, Vector128.Create(0, 3, 2, 0));
        t9 = Vector128.Shuffle(r0, Vector128.Create(1, 3, 0, 2));
        t10 = Sse.Shuffle(t13, t15, 76);
        t10 = Vector128.Shuffle(t10, Vector128.Create(3, 0, 1, 2));
        t11 = Vector128.Shuffle(r3, Vector128.Create(3, 0, 3, 0));
        t12 = Sse.Shuffle(t14, t15, 234);
        t12 = Vector128.Shuffle(t12, Vector128.Create(0, 3, 2, 0));
        t17 = Vector128.Shuffle(r2, Vector128.Create(1, 3, 0, 2));
        t16 = Sse.Shuffle(t14, t15, 236);
        t16 = Vector128.Shuffle(t16, Vector128.Create(3, 0, 1, 2));
        t7 = t7 * t8;
        t9 = t9 * t10;
        t11 = t11 * t12;
        t17 = t17 * t16;
        var t22 = c0 - t7;
        c0 = c0 + t7;
        var t23 = c1 + t9;
        c1 = c1 - t9;
        var t24 = c2 - t11;
        c2 = c2 + t11;
        var t25 = c3 + t17;
        c3 = c3 - t17;
        c0 = Sse.Shuffle(c0, t22, 216);
        c1 = Sse.Shuffle(c1, t23, 216);
        c2 = Sse.Shuffle(c2, t24, 216);
        c3 = Sse.Shuffle(c3, t25, 216);
        c0 = Vector128.Shuffle(c0, Vector128.Create(0, 2, 1, 3));
        c1 = Vector128.Shuffle(c1, Vector128.Create(0, 2, 1, 3));
        c2 = Vector128.Shuffle(c2, Vector128.Create(0, 2, 1, 3));
        c3 = Vector128.Shuffle(c3, Vector128.Create(0, 2, 1, 3));
        var determinant = Vector4.Dot(c0.AsVector4(), r0.AsVector4());
        if (float.Abs(determinant) < float.Epsilon)
        {
            result = default;
            return false;
        }

        var scale = Vector128<float>.One / determinant;
        result = Matrix4x4.Create((c0 * scale).AsVector4(), (c1 * scale).AsVector4(), (c2 * scale).AsVector4(), (c3 * scale).AsVector4());
        return true;
    }
}
