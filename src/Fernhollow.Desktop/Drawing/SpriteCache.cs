using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Pictures named by interface images: the game's generated pictures first, else content/sprites/NAME.png, loaded on
/// first use; a missing one is reported once and drawn as a plain fill.
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    private readonly string folder;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>Looks for pictures in <paramref name="folder"/>.</summary>
    public SpriteCache(string folder) => this.folder = folder;

    /// <summary>The texture named <paramref name="name"/>, or null when there is no such picture.</summary>
    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var known) && (known is not null || !GeneratedSprites.Contains(name)))
            return known;
        if (GeneratedSprites.Find(name) is { } generated)
            return textures[name] = Upload(generated);
        var path = Path.Combine(folder, name + ".png");
        Texture2D? loaded = null;
        if (!name.Contains("..", StringComparison.Ordinal) && File.Exists(path))
        {
            var texture = Raylib.LoadTexture(path);
            if (texture.Id != 0)
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                loaded = texture;
            }
        }

        if (loaded is null)
            Console.Error.WriteLine($"No picture for sprite '{name}' in '{folder}': drawing a plain fill.");
        textures[name] = loaded;
        return loaded;
    }

    private static unsafe Texture2D Upload(SpriteImage picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
    }
}
