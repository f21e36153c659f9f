/*
 * Turns one authored level into static scene objects. Build picks the level, loads the colour
 * tables and places the camera, then BuildBoard walks the grid and lays a tile and a pile on each
 * square that is not empty. BuildPile returns the height its blocks reach, which BuildBoard passes
 * on for obstacle squares. Nothing here updates afterwards, so showing another level means
 * building again.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Shell;

/// <summary>
/// A still picture of an authored level for the window host while the playable board is not wired in: floor tiles,
/// the piles of coloured blocks with their count labels, the obstacles, the level's camera and a title bar.
/// </summary>
public static class BoardPreview
{
    /// <summary>World size of one square.</summary>
    public const float CellSize = 1f;

    /// <summary>Downward tilt of the camera in degrees.</summary>
    public const float CameraPitch = 58f;

    private static readonly Color Background = Color.FromHex("#6BB3A6");
    private static readonly Color BoardBase = Color.FromHex("#C9A878");
    private static readonly Color TileLight = Color.FromHex("#F7EEDB");
    private static readonly Color TileDark = Color.FromHex("#EADCBF");
    private static readonly Color LabelOutline = Color.FromHex("#22303C");

    /// <summary>Builds the preview of level <paramref name="levelNumber"/> (1-based; wraps past the last level) into the current scene.</summary>
    public static GameObject Build(int levelNumber)
    {
        var levels = LevelManager.Catalog.GridLevels;
        if (levels.Count == 0)
            throw new InvalidOperationException("There are no authored levels to preview.");
        // Needs levelNumber to be 1 or more, as C# remainders keep their sign: with 40 levels, 41
        // wraps to index 0, but 0 gives -1, which is no valid index.
        var level = levels[(levelNumber - 1) % levels.Count];
        // Loaded before the first object is created, so a failed load leaves no half-built preview
        // in the scene.
        var tables = ContentLoader.FromDefaultRoot().Load<BoardVisualTables>(BoardVisualTables.ContentPath);
        var root = new GameObject("Board Preview");
        PlaceCamera(level.levelData.GameBackGroundData);
        BuildBoard(level, tables, root.Transform);
        BoardPreviewHeader.Build(level, ((levelNumber - 1) % levels.Count) + 1, tables);
        // The root holds the tiles, blocks and count labels. The camera is created without a
        // parent, so destroying the root does not remove it.
        return root;
    }

    private static void PlaceCamera(GameBackGroundData placement)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = placement.camPosition;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(CameraPitch, 0f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = placement.camSize;
        camera.BackgroundColor = Background;
    }

    private static void BuildBoard(Level level, BoardVisualTables tables, Transform parent)
    {
        var size = level.levelData.GridData;
        var grid = new Grid(size.row, size.column, CellSize, level.levelData.EntityDatas);
        // Rows run along x, centred on 0, and columns along z from 1. With six columns the centre
        // is z = 3.5 and the base 6.4 deep, so it spans 0.3 to 6.7, a margin of 0.2 around squares
        // centred on 1 to 6. It has to agree with Grid.GetWorldPosition.
        var centre = new Vector3(0f, -0.03f, CellSize * (size.column + 1) / 2f);
        Solid("Board Base", parent, ShapeKind.Box, centre, new Vector3(CellSize * (size.row + 0.4f), 0.14f, CellSize * (size.column + 0.4f)), BoardBase);
        for (var r = 0; r < grid.width; r++)
        {
            for (var c = 0; c < grid.height; c++)
            {
                var square = grid.EntityMatrix[r, c];
                var position = grid.GetWorldPosition(r, c);
                // An Empty obstacle gets neither tile nor pile, so the board base shows through as
                // a gap.
                if (square is { entityType: EntityType.Obstacle, obstacleType: ObstaclesType.Empty })
                    continue;
                var tile = (r + c) % 2 == 0 ? TileLight : TileDark;
                Solid($"Tile {r},{c}", parent, ShapeKind.Box, position + new Vector3(0f, Grid.FloorTileRaise, 0f), new Vector3(CellSize * 0.94f, 0.05f, CellSize * 0.94f), tile);
                var pileTop = BuildPile(square, position, tables, parent, $"{r},{c}");
                if (square.entityType == EntityType.Obstacle)
                    BoardPreviewObstacles.Build(square, position, pileTop, parent);
            }
        }
    }

    private static float BuildPile(EntityData square, Vector3 position, BoardVisualTables tables, Transform parent, string name)
    {
        var y = GlobalVariables.ObjectHeight + (GlobalVariables.ObjectHeight / 2f);
        // Tracks the centre of the highest block so far, relative to the square. It starts one
        // step below the first block, so a square without blocks still yields a usable height.
        var top = y - GlobalVariables.ObjectHeight;
        StackObjectDefinition? topGroup = null;
        // Groups are stacked in list order, the first at the bottom; y carries on from one group
        // to the next.
        foreach (var group in square.stackList)
        {
            var color = Color.FromHex(tables.objectMaterials[(int)group.ItemType]);
            for (var i = 0; i < group.InitialStackedUpValue; i++)
            {
                Solid($"Block {name}", parent, ShapeKind.HexPrism, position + new Vector3(0f, y, 0f), new Vector3(BlockAppearance.BlockDiameter, BlockAppearance.BlockThickness, BlockAppearance.BlockDiameter), color);
                top = y;
                y += GlobalVariables.ObjectHeight;
            }

            topGroup = group;
        }

        // The label counts the top group alone, not the pile: groups of 3 and then 5 show "5" over
        // eight blocks. Obstacle squares get no count here.
        if (topGroup is { InitialStackedUpValue: > 0 } && square.entityType != EntityType.Obstacle)
        {
            var label = new GameObject($"Count {name}", parent).AddComponent<WorldLabel>();
            label.Transform.Position = position + new Vector3(0f, top + 0.08f, 0f);
            label.Text = topGroup.InitialStackedUpValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Color = Color.FromHex(tables.textColors[(int)topGroup.ItemType]);
            label.OutlineColor = LabelOutline;
            label.OutlineWidth = 3f;
            label.FontSize = 34f;
        }

        // Adds half a block's thickness to go from the top block's centre to its upper face. Three
        // blocks have centres at 1.5, 2.5 and 3.5 times ObjectHeight, so the result is 3.5 times
        // ObjectHeight plus that half.
        return top + (BlockAppearance.BlockThickness / 2f);
    }

    /// <summary>Adds a named object under <paramref name="parent"/> drawn as one solid shape.</summary>
    internal static ShapeRenderer Solid(string name, Transform parent, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return BlockAppearance.AddShape(go, kind, size, color);
    }
}
