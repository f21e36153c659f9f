using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Pictures named by interface images, loaded on first use from content/sprites/NAME.png; a missing one is reported once and drawn as a plain fill.</summary>
internal sealed class SpriteCache : IDisposable
{
    private readonly string folder;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>Looks for pictures in <paramref name="folder"/>.</summary>
    public SpriteCache(string folder) => this.folder = folder;

    /// <summary>The texture named <paramref name="name"/>, or null when there is no such picture.</summary>
    public Texture2D? Get(string name)
    {
        if (textures.TryGetValue(name, out var known))
            return known;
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
