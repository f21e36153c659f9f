/*
 * Checks how a grid is built from a flat list of squares: where each square lies in the world,
 * which list entry it takes, and which cells and floor tiles it asks its builder for. The list
 * starts with the far line while the grid counts columns from the front, so the tests tag or
 * arrange entries to make the reversal visible. RecordingBuilder notes the requests in call order,
 * which lets the last test check the sequence as well.
 */
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using BoardGrid = Fernhollow.Game.Board.Grid;

namespace Fernhollow.Game.Tests.Board.Grid;

public class GridBuildTests
{
    /// <summary>
    /// x is (row − (width − 1) / 2) × cellSize and z is (column + 1) × cellSize: width 5, size 2
    /// and square (0, 0) give −4 and 2. Columns −1 and 6 lie off this six-column board and still
    /// get a position.
    /// </summary>
    [Theory]
    [InlineData(4, 1f, 0, 0, -1.5f, 1f)]
    [InlineData(4, 1f, 3, 5, 1.5f, 6f)]
    [InlineData(5, 2f, 0, 0, -4f, 2f)]
    [InlineData(5, 2f, 2, 1, 0f, 4f)]
    [InlineData(1, 1.5f, 0, 2, 0f, 4.5f)]
    [InlineData(4, 1f, 1, -1, -0.5f, 0f)]
    [InlineData(4, 1f, 2, 6, 0.5f, 7f)]
    public void World_positions_centre_the_rows_and_run_away_from_the_player(int width, float cellSize, int row, int column, float x, float z)
    {
        var grid = new BoardGrid(width, 6, cellSize, Squares(width * 6, _ => EntityType.Empty));

        Assert.Equal(new Vector3(x, 0f, z), grid.GetWorldPosition(row, column));
    }

    [Fact]
    public void Squares_are_read_far_line_first_and_copied()
    {
        var squares = Squares(6, _ => EntityType.Standard);
        for (var i = 0; i < squares.Count; i++)
        {
            // Tags each entry with its list index, so the matrix shows where it ended up.
            squares[i].value = i;
        }

        var grid = new BoardGrid(3, 2, 1f, squares);
        // Changed after the build: entry 0 sits at (0, 1), and the 0 expected there shows that the
        // grid keeps its own copy.
        squares[0].value = 99;

        // 3 rows × 2 columns: square (r, c) is entry (2 − 1 − c) × 3 + r.
        Assert.Equal(new[,] { { 3, 0 }, { 4, 1 }, { 5, 2 } }, Values(grid));
    }

    [Fact]
    public void A_wrong_number_of_squares_cannot_be_built() =>
        Assert.Throws<ArgumentException>(() => new BoardGrid(2, 2, 1f, Squares(3, _ => EntityType.Empty)));

    [Fact]
    public void Building_makes_cells_for_piles_lifts_and_obstacles_front_line_first_and_floors_everywhere_but_holes()
    {
        // Written far line first: the far line (column 1) holds a hole and a spawner, the front line a standard square and a lift.
        var squares = new List<EntityData>
        {
            new() { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.Empty },
            new() { entityType = EntityType.Spawner },
            new() { entityType = EntityType.Standard },
            new() { entityType = EntityType.Lift },
        };
        var builder = new RecordingBuilder();

        var grid = new BoardGrid(2, 2, 1f, squares, builder);

        // The first two entries are column 1 and the last two column 0. The hole at (0, 1) is an
        // obstacle by kind, so it gets a cell but no floor; the spawner at (1, 1) gets a floor but
        // no cell.
        Assert.Equal([(0, 0), (1, 0), (0, 1)], builder.Cells);
        Assert.Null(grid.GetElement<IBaseGridObject>(1, 1));
        Assert.Equal(3, builder.Floors.Count);
        // Needs the same raise as the recorded tiles, otherwise the position could never match and
        // the check would prove nothing.
        Assert.DoesNotContain(grid.GetWorldPosition(0, 1) + new Vector3(0f, BoardGrid.FloorTileRaise, 0f), builder.Floors);
    }

    /// <summary>
    /// Makes a new object for each entry, so a test can change one without touching the others.
    /// </summary>
    private static List<EntityData> Squares(int count, Func<int, EntityType> kind) =>
        Enumerable.Range(0, count).Select(i => new EntityData { entityType = kind(i) }).ToList();

    private static int[,] Values(BoardGrid grid)
    {
        var values = new int[grid.width, grid.height];
        for (var r = 0; r < grid.width; r++)
        {
            for (var c = 0; c < grid.height; c++)
            {
                values[r, c] = grid.EntityMatrix[r, c].value;
            }
        }

        return values;
    }

    private sealed class RecordingBuilder : IGridBuilder
    {
        public List<(int Row, int Column)> Cells { get; } = [];

        public List<Vector3> Floors { get; } = [];

        public IBaseGridObject CreateCell(int row, int column, EntityData square, Vector3 position)
        {
            Cells.Add((row, column));
            return new FakeCell(square.entityType, row, column, $"{row},{column}");
        }

        public void CreateFloorTile(Vector3 position) => Floors.Add(position);
    }
}
