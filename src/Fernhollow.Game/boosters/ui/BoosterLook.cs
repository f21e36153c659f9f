using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>The colour and icon glyph of each booster's button and panel.</summary>
internal static class BoosterLook
{
    /// <summary>Face of a locked button.</summary>
    public static readonly Color Locked = Color.FromHex("#9A9AA6");

    /// <summary>The face colour of <paramref name="behaviour"/>.</summary>
    public static Color Colour(BoosterBehaviour behaviour) => behaviour switch
    {
        BoosterBehaviour.Shuffler => Color.FromHex("#8E5CF0"),
        BoosterBehaviour.BlockSwapper => Color.FromHex("#1FAFB0"),
        BoosterBehaviour.ColumnDestroyer => Color.FromHex("#F08A2E"),
        _ => Color.FromHex("#3B8FE8"),
    };

    /// <summary>The icon glyph of <paramref name="behaviour"/> (all in the game's font).</summary>
    public static string Glyph(BoosterBehaviour behaviour) => behaviour switch
    {
        BoosterBehaviour.Shuffler => "\u21C4",
        BoosterBehaviour.BlockSwapper => "\u21BB",
        BoosterBehaviour.ColumnDestroyer => "\u26A1",
        _ => "\u27A4",
    };
}
