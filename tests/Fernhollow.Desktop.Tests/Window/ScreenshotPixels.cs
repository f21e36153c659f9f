using Raylib_cs;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>The pixels of a saved screenshot, read with raylib's image loader (no window needed).</summary>
internal sealed class ScreenshotPixels
{
    private ScreenshotPixels(int width, int height, (byte R, byte G, byte B)[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Every pixel, row by row from the top.</summary>
    public (byte R, byte G, byte B)[] Pixels { get; }

    /// <summary>Reads the PNG at <paramref name="path"/>.</summary>
    public static unsafe ScreenshotPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"'{path}' could not be read as a picture.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new (byte, byte, byte)[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = (colors[i].R, colors[i].G, colors[i].B);
            Raylib.UnloadImageColors(colors);
            return new ScreenshotPixels(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Share of the pixels taken by the most common colour.</summary>
    public double DominantShare() => Pixels.GroupBy(p => p).Max(g => g.Count()) / (double)Pixels.Length;

    /// <summary>How many pixels lie within <paramref name="tolerance"/> of <paramref name="color"/> on every channel.</summary>
    public int CountNear((byte R, byte G, byte B) color, int tolerance) =>
        Pixels.Count(p => Math.Abs(p.R - color.R) <= tolerance && Math.Abs(p.G - color.G) <= tolerance && Math.Abs(p.B - color.B) <= tolerance);
}
