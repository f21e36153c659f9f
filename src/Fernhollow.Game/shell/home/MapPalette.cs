using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Shell.Home;

/// <summary>The level map's colours: a spring meadow, a sandy footpath, and the node states.</summary>
internal static class MapPalette
{
    /// <summary>The meadow.</summary>
    public static readonly Color Meadow = Color.FromHex("#8ACB6A");

    /// <summary>Darker grass patches.</summary>
    public static readonly Color Grass = Color.FromHex("#74B85A");

    /// <summary>Path stones not yet walked.</summary>
    public static readonly Color PathStone = Color.FromHex("#F4E7C5");

    /// <summary>Path stones walked.</summary>
    public static readonly Color PathWalked = Color.FromHex("#FFB531");

    /// <summary>A level won.</summary>
    public static readonly Color Done = Color.FromHex("#4CC35E");

    /// <summary>The level to play.</summary>
    public static readonly Color Current = Color.FromHex("#FFC233");

    /// <summary>A level still ahead.</summary>
    public static readonly Color Locked = Color.FromHex("#AEBBC8");

    /// <summary>A hard level.</summary>
    public static readonly Color Hard = Color.FromHex("#E8504A");

    /// <summary>Tree crowns.</summary>
    public static readonly Color Leaves = Color.FromHex("#3F9A4B");

    /// <summary>Tree trunks.</summary>
    public static readonly Color Trunk = Color.FromHex("#8A5A3B");

    /// <summary>Ponds.</summary>
    public static readonly Color Water = Color.FromHex("#6EC6EA");
}
