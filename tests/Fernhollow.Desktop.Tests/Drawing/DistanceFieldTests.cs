using Fernhollow.Desktop.Drawing;

namespace Fernhollow.Desktop.Tests.Drawing;

/// <summary>Baked text outlines grow each glyph by its distance field: wrong distances would thin, thicken or cut outlines.</summary>
public sealed class DistanceFieldTests
{
    private const int Width = 12;
    private const int Height = 9;

    // Covered pixels as "x,y" separated by spaces; the expected distance from (qx, qy) to the nearest of them.
    [Theory]
    [InlineData("5,4", 5, 4, 0f)]
    [InlineData("5,4", 8, 4, 3f)]
    [InlineData("5,4", 8, 8, 5f)]
    [InlineData("5,4", 0, 0, 6.4031f)]
    [InlineData("0,0 11,8", 10, 8, 1f)]
    [InlineData("0,0 11,8", 2, 1, 2.2361f)]
    [InlineData("3,2 3,3 3,4 3,5 3,6", 7, 4, 4f)]
    [InlineData("3,2 3,3 3,4 3,5 3,6", 6, 8, 3.6056f)]
    public void Each_pixel_gets_its_euclidean_distance_to_the_nearest_covered_pixel(string covered, int qx, int qy, float expected)
    {
        var coverage = new float[Width * Height];
        foreach (var point in covered.Split(' '))
        {
            var xy = point.Split(',');
            coverage[(int.Parse(xy[1]) * Width) + int.Parse(xy[0])] = 1f;
        }

        var field = DistanceField.Of(coverage, Width, Height);

        Assert.Equal(expected, field[(qy * Width) + qx], 3);
    }

    [Fact]
    public void Pixels_under_half_covered_count_as_outside_and_an_empty_grid_is_far_from_everything()
    {
        var coverage = new float[Width * Height];
        coverage[(4 * Width) + 5] = 0.49f;
        coverage[(4 * Width) + 6] = 0.5f;

        Assert.Equal(1f, DistanceField.Of(coverage, Width, Height)[(4 * Width) + 5], 3);
        Assert.All(DistanceField.Of(new float[Width * Height], Width, Height), d => Assert.True(d > 1e6f));
    }
}
