using System.Numerics;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// The board matrix: <see cref="width"/> rows (lanes, 0 leftmost) by <see cref="height"/> columns (depth, 0 nearest the player).
/// </summary>
public sealed class Grid
{
    /// <summary>Height above the square's position at which floor tiles lie.</summary>
    public const float FloorTileRaise = 0.07f;

    /// <summary>Number of rows.</summary>
    public readonly int width;

    /// <summary>Number of columns.</summary>
    public readonly int height;

    /// <summary>World size of one square.</summary>
    public readonly float cellSize;

    /// <summary>The cells by [row, column]; an empty square holds null.</summary>
    public readonly IBaseGridObject?[,] Matrix;

    /// <summary>A copy of the authored square of each [row, column].</summary>
    public readonly EntityData[,] EntityMatrix;

    /// <summary>
    /// Builds the board from a level's squares (far line first, as authored). With a <paramref name="builder"/>, visits the
    /// squares column by column from the front, row by row, stores a cell for every Standard, Lift and Obstacle square
    /// (other kinds stay empty), then lays a floor tile on every square but a hole.
    /// </summary>
    public Grid(int width, int height, float cellSize, IReadOnlyList<EntityData> entityDatas, IGridBuilder? builder = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (entityDatas.Count != width * height)
        {
            throw new ArgumentException($"A board of {width} × {height} needs {width * height} squares, got {entityDatas.Count}.", nameof(entityDatas));
        }

        this.width = width;
        this.height = height;
        this.cellSize = cellSize;
        Matrix = new IBaseGridObject?[width, height];
        EntityMatrix = new EntityData[width, height];
        for (var r = 0; r < width; r++)
        {
            for (var c = 0; c < height; c++)
            {
                EntityMatrix[r, c] = entityDatas[((height - 1 - c) * width) + r].Clone();
            }
        }

        if (builder is not null)
        {
            Build(builder);
        }
    }

    /// <summary>World position of square (<paramref name="x"/> = row, <paramref name="z"/> = column); valid beyond the board too.</summary>
    public Vector3 GetWorldPosition(int x, int z) =>
        new((cellSize * (x + 1)) - (cellSize * (width + 1) / 2f), 0f, cellSize * (z + 1));

    /// <summary>Stores <paramref name="cell"/> at (<paramref name="x"/>, <paramref name="z"/>) when the square is on the board.</summary>
    public void SetMultiObjectController(int x, int z, IBaseGridObject? cell) => this.SetItem(cell, x, z);

    /// <summary>A width × height matrix with 1 where the square holds a movable cell and 0 elsewhere.</summary>
    public int[,] GetDFSCompatibleGrid()
    {
        var result = new int[width, height];
        for (var r = 0; r < width; r++)
        {
            for (var c = 0; c < height; c++)
            {
                result[r, c] = GridExtensions.IsMovable(Matrix[r, c]) ? 1 : 0;
            }
        }

        return result;
    }

    private void Build(IGridBuilder builder)
    {
        for (var c = 0; c < height; c++)
        {
            for (var r = 0; r < width; r++)
            {
                var square = EntityMatrix[r, c];
                Matrix[r, c] = square.entityType is EntityType.Standard or EntityType.Lift or EntityType.Obstacle
                    ? builder.CreateCell(r, c, square, GetWorldPosition(r, c))
                    : null;
            }
        }

        for (var c = 0; c < height; c++)
        {
            for (var r = 0; r < width; r++)
            {
                var square = EntityMatrix[r, c];
                var isHole = square.entityType == EntityType.Obstacle && square.obstacleType == ObstaclesType.Empty;
                if (!isHole)
                {
                    builder.CreateFloorTile(GetWorldPosition(r, c) + new Vector3(0f, FloorTileRaise, 0f));
                }
            }
        }
    }
}
