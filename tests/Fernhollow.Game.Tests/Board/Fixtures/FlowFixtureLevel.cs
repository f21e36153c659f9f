using System.Numerics;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>
/// Levels written as text: one string per row (row 0 first), squares front to far separated by spaces.
/// "." empty; "R3" a Standard cell with 3 Red blocks, "R3+B2" Red 3 on top of Blue 2 (groups top first);
/// "#" a hole; "X2" a box with 2 lives; "~" grass; "I:R3" ice over Red 3; "L:R3" a SunBlossom lift over Red 3.
/// Colours: R Red, B Blue, G Green, C Cyan, Y Yellow, P Pink, U Purple, O Orange, L LightGreen, D DarkBlue.
/// </summary>
internal static class FlowFixtureLevel
{
    private static readonly Dictionary<char, ItemType> Colours = new()
    {
        ['R'] = ItemType.Red, ['B'] = ItemType.Blue, ['G'] = ItemType.Green, ['C'] = ItemType.Cyan, ['Y'] = ItemType.Yellow,
        ['P'] = ItemType.Pink, ['U'] = ItemType.Purple, ['O'] = ItemType.Orange, ['L'] = ItemType.LightGreen, ['D'] = ItemType.DarkBlue,
    };

    /// <summary>A level with the given board, 20 moves, a goal too large to finish and a colour list of every colour used.</summary>
    public static Level Parse(params string[] rows)
    {
        var squares = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var width = squares.Length;
        var height = squares[0].Length;
        if (squares.Any(r => r.Length != height))
            throw new ArgumentException("every row needs the same number of squares");
        var entities = new EntityData[width * height];
        for (var r = 0; r < width; r++)
        {
            for (var c = 0; c < height; c++)
                entities[((height - 1 - c) * width) + r] = Square(squares[r][c]);
        }

        return new Level
        {
            levelData = new LevelData
            {
                GridData = new GridData { row = width, column = height },
                EntityDatas = [.. entities],
                GameBackGroundData = new GameBackGroundData { camPosition = new Vector3(0f, 12f, -3.5f), camSize = 5.5f },
            },
            goals = [new GoalDefinition { ItemType = ItemType.Rainbow, Value = 9999 }],
            gridObjects = Colours.Values.Select(c => new BaseObjectDefinition { ItemType = c }).ToArray(),
            moveCounts = [20],
            stage = new StageDefinition { possibilities = [100] },
            centerStage = new StageDefinition { possibilities = [100] },
        };
    }

    /// <summary>Groups written "R3+B2" (top first).</summary>
    public static List<StackObjectDefinition> Groups(string text) =>
        text.Split('+').Select(g => new StackObjectDefinition { ItemType = Colours[g[0]], InitialStackedUpValue = int.Parse(g[1..]) }).ToList();

    private static EntityData Square(string token) => token switch
    {
        "." => new EntityData { entityType = EntityType.Empty },
        "#" => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.Empty },
        "~" => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.Grass },
        "Egg" => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.DragonEgg },
        "Gift" => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.GiftChest },
        _ when token[0] == 'X' => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.Box, value = int.Parse(token[1..]) },
        _ when token.StartsWith("I:", StringComparison.Ordinal) => new EntityData { entityType = EntityType.Obstacle, obstacleType = ObstaclesType.Ice, stackList = Groups(token[2..]) },
        _ when token.StartsWith("L:", StringComparison.Ordinal) => new EntityData { entityType = EntityType.Lift, liftType = LiftType.SunBlossom, stackList = Groups(token[2..]) },
        _ => new EntityData { entityType = EntityType.Standard, stackList = Groups(token) },
    };
}
