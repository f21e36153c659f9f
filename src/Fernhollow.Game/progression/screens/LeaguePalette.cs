using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The league screens' colours: a deep forest backdrop, cream rows, and green for the player and promotions.</summary>
internal static class LeaguePalette
{
    /// <summary>Screen backdrop.</summary>
    public static readonly Color Backdrop = Color.FromHex("#24493C");

    /// <summary>The bands above and below the list.</summary>
    public static readonly Color Band = Color.FromHex("#1B3A30");

    /// <summary>An opponent's row.</summary>
    public static readonly Color Row = Color.FromHex("#FFF8EC");

    /// <summary>The player's row.</summary>
    public static readonly Color PlayerRow = Color.FromHex("#5CC96B");

    /// <summary>The star pill on an opponent's row.</summary>
    public static readonly Color StarWell = Color.FromHex("#EFE2C8");

    /// <summary>The star pill on the player's row.</summary>
    public static readonly Color PlayerStarWell = Color.FromHex("#2E8A3D");

    /// <summary>Star counts on opponents' rows.</summary>
    public static readonly Color StarText = Color.FromBytes(2, 75, 119);

    /// <summary>The promotion line and good results.</summary>
    public static readonly Color Promotion = Color.FromHex("#3DBE5A");

    /// <summary>The demotion line and bad results.</summary>
    public static readonly Color Demotion = Color.FromHex("#E8504A");

    /// <summary>Soft text on the dark backdrop.</summary>
    public static readonly Color Mist = Color.FromHex("#CFE6D8");
}
