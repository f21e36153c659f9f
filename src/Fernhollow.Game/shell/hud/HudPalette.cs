using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The game screen's colours: warm cream panels, dark brown ink, and bright buttons.</summary>
internal static class HudPalette
{
    /// <summary>Panel face.</summary>
    public static readonly Color Panel = Color.FromHex("#FFF8EC");

    /// <summary>Panel edge.</summary>
    public static readonly Color PanelEdge = Color.FromHex("#E6D2AE");

    /// <summary>Inset wells inside panels (goal tiles, coin pills).</summary>
    public static readonly Color Well = Color.FromHex("#F3E6CD");

    /// <summary>Main text colour on light panels.</summary>
    public static readonly Color Ink = Color.FromHex("#4A3426");

    /// <summary>Softer text colour for captions.</summary>
    public static readonly Color InkSoft = Color.FromHex("#8C6E55");

    /// <summary>Dark outline behind white text.</summary>
    public static readonly Color Outline = Color.FromHex("#2A1E16");

    /// <summary>Shadow tint under panels.</summary>
    public static readonly Color Shadow = Color.FromHex("#1A120C");

    /// <summary>Dimmed backdrop behind a panel.</summary>
    public static readonly Color Backdrop = Color.FromHex("#10161FB8");

    /// <summary>Positive buttons (next, continue).</summary>
    public static readonly Color Green = Color.FromHex("#4CC35E");

    /// <summary>Neutral buttons (restart).</summary>
    public static readonly Color Blue = Color.FromHex("#3B8FE8");

    /// <summary>Giving up.</summary>
    public static readonly Color Red = Color.FromHex("#E8504A");

    /// <summary>Coins and highlights.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC233");

    /// <summary>The moves badge.</summary>
    public static readonly Color MovesBadge = Color.FromHex("#2F6FC6");

    /// <summary>Ribbons behind titles.</summary>
    public static readonly Color Ribbon = Color.FromHex("#F2764B");

    /// <summary>The met-goal check mark.</summary>
    public static readonly Color Check = Color.FromHex("#3DBE5A");
}
