using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>
/// Boards for the strategies written as text, one string per row (lane), front square first, squares separated by spaces:
/// "." no cell; "R3" a standard cell whose top group is 3 red blocks (R red, B blue, G green, Y yellow, P pink, O orange);
/// a trailing "*" marks the top group busy; a leading "l" makes it a lift cell, a leading "i" an ice obstacle over the pile;
/// "#box", "#egg" and "#hole" are obstacle cells without a pile.
/// </summary>
internal static class BotBoardText
{
    public static BotBoard Parse(params string[] rows)
    {
        var squares = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var board = new BotBoard(rows.Length, squares[0].Length);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < squares[r].Length; c++)
                board.Set(r, c, Square(squares[r][c]));
        }

        return board;
    }

    public static ItemType Colour(char letter) => letter switch
    {
        'R' => ItemType.Red,
        'B' => ItemType.Blue,
        'G' => ItemType.Green,
        'Y' => ItemType.Yellow,
        'P' => ItemType.Pink,
        'O' => ItemType.Orange,
        _ => throw new ArgumentException($"unknown colour '{letter}'"),
    };

    private static BotSquare Square(string token)
    {
        switch (token)
        {
            case ".":
                return default;
            case "#box":
                return new BotSquare(true, EntityType.Obstacle, ObstaclesType.Box, false, ItemType.NotDefined, 0, false);
            case "#egg":
                return new BotSquare(true, EntityType.Obstacle, ObstaclesType.DragonEgg, false, ItemType.NotDefined, 0, false);
            case "#hole":
                return new BotSquare(true, EntityType.Obstacle, ObstaclesType.Empty, false, ItemType.NotDefined, 0, false);
        }

        var kind = EntityType.Standard;
        var obstacle = ObstaclesType.None;
        if (token[0] == 'l')
            kind = EntityType.Lift;
        if (token[0] == 'i')
        {
            kind = EntityType.Obstacle;
            obstacle = ObstaclesType.Ice;
        }

        var body = token[0] is 'l' or 'i' ? token[1..] : token;
        var busy = body.EndsWith('*');
        var count = int.Parse(body[1..].TrimEnd('*'), System.Globalization.CultureInfo.InvariantCulture);
        return new BotSquare(true, kind, obstacle, true, Colour(body[0]), count, busy);
    }
}
