namespace Fernhollow.Engine.Rendering;

/// <summary>A picture made by code: <see cref="Width"/> × <see cref="Height"/> pixels, 8-bit RGBA, rows from the top.</summary>
/// <param name="Width">Pixels across.</param>
/// <param name="Height">Pixels down.</param>
/// <param name="Pixels">Red, green, blue and opacity of each pixel, row by row from the top (straight, not premultiplied).</param>
public sealed record SpriteImage(int Width, int Height, byte[] Pixels);
