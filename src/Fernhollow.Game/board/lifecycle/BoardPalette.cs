using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>The colours of the board's own art that a colour theme may change: the floor tiles, the floor and the sky behind.</summary>
/// <param name="Tile">The floor tiles under the piles.</param>
/// <param name="Floor">The floor plane under the board.</param>
/// <param name="Background">The camera's background.</param>
public sealed record BoardPalette(Color Tile, Color Floor, Color Background)
{
    private static readonly PerGameSlot<BoardPalette> Slot = new();

    /// <summary>The look the board has without a theme.</summary>
    public static BoardPalette Default { get; } = new(Color.FromHex("#F4EAD5"), Color.FromHex("#C9A878"), Color.FromHex("#2E4A62"));

    /// <summary>The palette of the game on this thread: the theme's, or <see cref="Default"/>.</summary>
    public static BoardPalette Current
    {
        get => Slot.Get() ?? Default;
        set => Slot.Set(value);
    }
}
