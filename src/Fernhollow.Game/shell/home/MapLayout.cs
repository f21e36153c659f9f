using System.Numerics;

namespace Fernhollow.Game.Shell.Home;

/// <summary>
/// Where the level map puts its nodes: bottom first, one <see cref="Spacing"/> apart, swinging left and right with the
/// level number so that re-laying the map one level further lines every node up where the next one stood.
/// </summary>
internal static class MapLayout
{
    /// <summary>Height of the bottom node's lower edge above the screen's bottom, clear of the start area.</summary>
    public const float FirstNodeY = 350f;

    /// <summary>Vertical distance between two nodes; the advance scrolls the strip down by this much.</summary>
    public const float Spacing = 170f;

    /// <summary>Diameter of a node.</summary>
    public const float NodeSize = 124f;

    private static readonly float[] Swing = [-120f, 20f, 150f, 40f, -90f, -170f];

    /// <summary>Horizontal place (from the screen's centre) of the node showing level <paramref name="level"/>.</summary>
    public static float X(int level) => Swing[((level % Swing.Length) + Swing.Length) % Swing.Length];

    /// <summary>Place of node <paramref name="slot"/> (0 = bottom) showing level <paramref name="level"/>, in the strip.</summary>
    public static Vector2 Node(int slot, int level) => new(X(level), FirstNodeY + (slot * Spacing));
}
