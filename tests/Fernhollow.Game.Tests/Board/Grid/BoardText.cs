using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using BoardGrid = Fernhollow.Game.Board.Grid;

namespace Fernhollow.Game.Tests.Board.Grid;

/// <summary>
/// Boards written as text, one string per row, front square first: '.' empty, 'S' standard, 'L' lift, 'O' obstacle, 'P' power-up, 'E' a cell already emptied (kind Empty).
/// </summary>
internal static class BoardText
{
    public static BoardGrid Parse(params string[] rows)
    {
        var height = rows[0].Length;
        var squares = Enumerable.Range(0, rows.Length * height).Select(_ => new EntityData { entityType = EntityType.Empty }).ToList();
        var grid = new BoardGrid(rows.Length, height, 1f, squares);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < height; c++)
            {
                var kind = rows[r][c] switch
                {
                    '.' => (EntityType?)null,
                    'S' => EntityType.Standard,
                    'L' => EntityType.Lift,
                    'O' => EntityType.Obstacle,
                    'P' => EntityType.PowerUp,
                    'E' => EntityType.Empty,
                    var other => throw new ArgumentException($"unknown square '{other}'"),
                };
                if (kind is { } k)
                {
                    grid.SetItem(new FakeCell(k, r, c, $"{rows[r][c]}@{r},{c}"), r, c);
                }
            }
        }

        return grid;
    }

    /// <summary>One row as text again, for comparing whole rows.</summary>
    public static string Row(BoardGrid grid, int row) => new(grid.GetColumnElements<IBaseGridObject>(row).Select(Letter).ToArray());

    private static char Letter(IBaseGridObject? cell) => cell?.entityType switch
    {
        null => '.',
        EntityType.Standard => 'S',
        EntityType.Lift => 'L',
        EntityType.Obstacle => 'O',
        EntityType.PowerUp => 'P',
        EntityType.Empty => 'E',
        _ => '?',
    };
}
