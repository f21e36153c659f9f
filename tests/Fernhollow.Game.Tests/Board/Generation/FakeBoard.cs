/*
 * Turns a short text into the IBoardView that the generators read, so a test can show its board in
 * one string. Parse splits rows and tokens, ParseCell maps each token to a kind and an optional
 * top group, and the view members read the resulting array, which does not change afterwards.
 */
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

/// <summary>
/// A board written as text: rows separated by '/', cells from column 0 outward separated by spaces.
/// "." no cell, "R3" a Standard cell with Red × 3 on top, "^R3" a lift cell, "^" a lift with an empty pile, "#" an obstacle.
/// </summary>
internal sealed class FakeBoard : IBoardView
{
    private readonly (EntityType Kind, TopGroup? Top)[,] cells;

    private FakeBoard((EntityType, TopGroup?)[,] cells) => this.cells = cells;

    public int RowCount => cells.GetLength(0);

    public int ColumnCount => cells.GetLength(1);

    public static FakeBoard Parse(string text)
    {
        var rows = text.Split('/').Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        // The first row sets the width: a longer later row fails with an index error, and a
        // shorter one leaves default cells at its end.
        var cells = new (EntityType, TopGroup?)[rows.Length, rows[0].Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
                cells[r, c] = ParseCell(rows[r][c]);
        }

        return new FakeBoard(cells);
    }

    /// <summary>
    /// Obstacles count as occupied. Row ". . Y4" gives 2, and a row with no cells gives
    /// ColumnCount, one past the last valid index, so callers must check before reading.
    /// </summary>
    public int GetMinColumnIndex(int row)
    {
        for (var c = 0; c < ColumnCount; c++)
        {
            if (cells[row, c].Kind != EntityType.Empty)
                return c;
        }

        return ColumnCount;
    }

    public EntityType GetEntityType(int row, int column) => cells[row, column].Kind;

    public TopGroup? GetTopGroup(int row, int column) => cells[row, column].Top;

    private static (EntityType, TopGroup?) ParseCell(string token)
    {
        if (token == ".")
            return (EntityType.Empty, null);
        if (token == "#")
            return (EntityType.Obstacle, null);
        var kind = token[0] == '^' ? EntityType.Lift : EntityType.Standard;
        var group = token.TrimStart('^');
        // A bare "^" has no top group, whereas "B0" has one with a count of zero; tests rely on
        // that difference.
        return group.Length == 0 ? (kind, null) : (kind, new TopGroup(Colour(group[0]), int.Parse(group[1..])));
    }

    private static ItemType Colour(char letter) => letter switch
    {
        'R' => ItemType.Red,
        'B' => ItemType.Blue,
        'G' => ItemType.Green,
        'C' => ItemType.Cyan,
        'Y' => ItemType.Yellow,
        'P' => ItemType.Pink,
        'O' => ItemType.Orange,
        _ => throw new ArgumentException($"unknown colour letter {letter}"),
    };
}
