namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Exact Euclidean distance from every pixel of a grid to the nearest pixel whose coverage is at least half, in two
/// passes of the lower envelope of parabolas (rows, then columns), so it costs a few operations per pixel.
/// </summary>
internal static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>Distances in pixels for a <paramref name="width"/> × <paramref name="height"/> grid of coverages (0–1, row by row); pixels with no covered pixel at all get a huge distance.</summary>
    public static float[] Of(ReadOnlySpan<float> coverage, int width, int height)
    {
        var squared = new double[width * height];
        for (var i = 0; i < squared.Length; i++)
            squared[i] = coverage[i] >= 0.5f ? 0.0 : Far;

        var longest = Math.Max(width, height);
        var line = new double[longest];
        var result = new double[longest];
        var sites = new int[longest];
        var bounds = new double[longest + 1];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                line[x] = squared[(y * width) + x];
            Transform(line, width, result, sites, bounds);
            for (var x = 0; x < width; x++)
                squared[(y * width) + x] = result[x];
        }

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = squared[(y * width) + x];
            Transform(line, height, result, sites, bounds);
            for (var y = 0; y < height; y++)
                squared[(y * width) + x] = result[y];
        }

        var distances = new float[squared.Length];
        for (var i = 0; i < squared.Length; i++)
            distances[i] = (float)Math.Sqrt(squared[i]);
        return distances;
    }

    // One dimension: result[q] = min over p of (q - p)² + f[p].
    private static void Transform(double[] f, int n, double[] result, int[] sites, double[] bounds)
    {
        var k = 0;
        sites[0] = 0;
        bounds[0] = double.NegativeInfinity;
        bounds[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, sites[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, sites[k]);
            }

            k++;
            sites[k] = q;
            bounds[k] = s;
            bounds[k + 1] = double.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q)
                k++;
            var d = q - sites[k];
            result[q] = (d * d) + f[sites[k]];
        }
    }

    // Where the parabolas rooted at q and p meet.
    private static double Intersection(double[] f, int q, int p) =>
        ((f[q] + ((double)q * q)) - (f[p] + ((double)p * p))) / (2.0 * (q - p));
}
