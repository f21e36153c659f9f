namespace Fernhollow.Desktop.Drawing;

/// <summary>Mipmap levels of a one-byte-a-pixel picture, as graphics drivers make them: each level halves the one above.</summary>
internal static class Mipmaps
{
    /// <summary>
    /// <paramref name="pixels"/> (<paramref name="width"/> × <paramref name="height"/>, row by row) followed by every
    /// smaller level down to 1 × 1. Each pixel of a level is the rounded mean of the two by two pixels above it; a side
    /// already one pixel long (or an odd last column or row) takes the pixels that are there.
    /// </summary>
    public static List<byte[]> Chain(byte[] pixels, int width, int height)
    {
        var levels = new List<byte[]> { pixels };
        while (width > 1 || height > 1)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var above = levels[^1];
            var level = new byte[w * h];
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(2 * y, height - 1);
                var y1 = Math.Min((2 * y) + 1, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(2 * x, width - 1);
                    var x1 = Math.Min((2 * x) + 1, width - 1);
                    var sum = above[(y0 * width) + x0] + above[(y0 * width) + x1] + above[(y1 * width) + x0] + above[(y1 * width) + x1];
                    level[(y * w) + x] = (byte)((sum + 2) / 4);
                }
            }

            levels.Add(level);
            (width, height) = (w, h);
        }

        return levels;
    }
}
