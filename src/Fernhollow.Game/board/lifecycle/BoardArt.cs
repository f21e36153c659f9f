using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>The board's built-in art: floor tiles, row pointers, the floor, the lane separators and the center backdrop, drawn with solid shapes.</summary>
public static class BoardArt
{
    private static readonly Color PointerColor = Color.White.WithAlpha(0.85f);
    private static readonly Color SeparatorColor = Color.White.WithAlpha(0.5f);
    private static readonly Color BackdropColor = Color.FromHex("#FFFFFF").WithAlpha(0.25f);
    private static readonly Color DashColor = Color.White.WithAlpha(0.6f);

    /// <summary>A floor tile: a thin slab a little smaller than a square.</summary>
    public static GameObject FloorTile(Transform parent) => Solid("FloorTile", parent, ShapeKind.Box, new Vector3(0.94f, 0.05f, 0.94f), BoardPalette.Current.Tile);

    /// <summary>A row pointer: a small flat star over the row's landing cell.</summary>
    public static GameObject RowPointer(Transform parent) => Solid("RowPointer", parent, ShapeKind.Star, new Vector3(0.3f, 0.02f, 0.3f), PointerColor);

    /// <summary>The floor plane under the board; it lies flat once turned a quarter around x.</summary>
    public static GameObject Floor(Transform parent) => Solid("Floor", parent, ShapeKind.Box, new Vector3(1f, 1f, 0.04f), BoardPalette.Current.Floor);

    /// <summary>A lane separator: a short thin bar across the marker line.</summary>
    public static GameObject Separator(Transform parent) => Solid("CenterSeparator", parent, ShapeKind.Box, new Vector3(0.03f, 0.01f, 0.5f), SeparatorColor);

    /// <summary>The backdrop behind the center-stack area.</summary>
    public static ShapeRenderer Backdrop(Transform parent) =>
        Solid("CenterBackground", parent, ShapeKind.Quad, Vector3.One, BackdropColor).GetComponent<ShapeRenderer>()!;

    /// <summary>The marker line under the center stack.</summary>
    public static GameObject DashLine(Transform parent) => Solid("CenterDashLine", parent, ShapeKind.Box, new Vector3(8f, 0.01f, 0.03f), DashColor);

    private static GameObject Solid(string name, Transform parent, ShapeKind kind, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        BlockAppearance.AddShape(go, kind, size, color);
        return go;
    }
}
