namespace Fernhollow.Engine.Rendering;

/// <summary>
/// Pictures the game draws by code at start, by sprite name; hosts look here before they look for a picture file,
/// so an interface image names a generated picture exactly like a file.
/// </summary>
public static class GeneratedSprites
{
    private static readonly PerGameSlot<Dictionary<string, SpriteImage>> Sprites = new();

    /// <summary>Registers (or replaces) the picture called <paramref name="name"/> for the current game.</summary>
    public static void Add(string name, SpriteImage image) =>
        Sprites.GetOrCreate(() => new Dictionary<string, SpriteImage>(StringComparer.Ordinal))[name] = image;

    /// <summary>The picture called <paramref name="name"/>, or null.</summary>
    public static SpriteImage? Find(string name) => Sprites.Get()?.GetValueOrDefault(name);

    /// <summary>True when the current game has a picture called <paramref name="name"/>.</summary>
    public static bool Contains(string name) => Find(name) is not null;
}
