/*
 * Compares the engine's matrix inverse with Matrix4x4.Invert over random matrices of several
 * kinds. For each matrix both must agree on whether an inverse exists, and where it does, all
 * sixteen elements must have equal bits.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Scene;

/// <summary>The engine's own matrix inverse gives the framework's result bit for bit, so no position of a seeded game moves.</summary>
public class MatrixInverseTests
{
    public static TheoryData<string> Kinds => new() { "translation", "turned, scaled and moved", "any values", "far and tiny scales", "singular" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_inverse_matches_the_framework_bit_for_bit(string kind)
    {
        // The fixed seed repeats the same matrices in each run, so a failure can be reproduced.
        var random = new Random(17);
        float Next(double range) => (float)(((random.NextDouble() * 2) - 1) * range);
        for (var n = 0; n < 20_000; n++)
        {
            // A kind without an arm of its own falls through to the last one, which is singular
            // because its second row is twice its first.
            var matrix = kind switch
            {
                "translation" => Matrix4x4.CreateTranslation(Next(50), Next(50), Next(50)),
                "turned, scaled and moved" => Matrix4x4.CreateScale(Next(3), Next(3), Next(3))
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(Next(1), Next(1), Next(1), Next(1))))
                    * Matrix4x4.CreateTranslation(Next(50), Next(50), Next(50)),
                "any values" => new Matrix4x4(Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10), Next(10)),
                "far and tiny scales" => Matrix4x4.CreateScale(Next(1e-3), 1, Next(1e3)) * Matrix4x4.CreateTranslation(Next(1e4), Next(1e-4), 0),
                _ => new Matrix4x4(1, 2, 3, 4, 2, 4, 6, 8, Next(5), 0, 1, 0, 0, Next(5), 0, 1),
            };

            var expected = Matrix4x4.Invert(matrix, out var framework);
            Assert.Equal(expected, MatrixInverse.TryInvert(matrix, out var own));
            if (expected)
                Assert.True(SameBits(framework, own), $"{matrix}: expected {framework}, got {own}");
        }
    }

    private static bool SameBits(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Comparing bits is stricter than ==, which takes 0 and -0 as equal, and it lets
                // NaN values with the same bits match.
                if (BitConverter.SingleToInt32Bits(a[row, column]) != BitConverter.SingleToInt32Bits(b[row, column]))
                    return false;
            }
        }

        return true;
    }
}
