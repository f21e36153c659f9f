/*
 * Guards the authored levels before play by stopping at the first rule a level breaks and
 * reporting the field path and the reason. Level.Validate hands the whole level to Validate, which
 * runs the board, goal, colour-list and move checks before the two pile-size distributions,
 * because those are measured against the colours the level can deal. The move-count index is a
 * run-time parameter rather than part of a level, so it has its own entry point, which
 * LevelManager reaches through LevelCatalog when a level starts. No state is kept between calls,
 * and the level is only read.
 */
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data;

/// <summary>
/// Checks that an authored level can be built and played: board size, every square, goals, colours, moves and pile-size distributions.
/// </summary>
public static class LevelValidator
{
    /// <summary>Most rows (lanes) a board may have; the camera frames eight comfortably.</summary>
    public const int MaxRows = 12;

    /// <summary>Most columns (squares along a lane) a board may have.</summary>
    public const int MaxColumns = 20;

    /// <summary>Largest amount one goal may ask for.</summary>
    public const int MaxGoalValue = 99_999;

    /// <summary>Largest move allowance of a level.</summary>
    public const int MaxMoves = 999;

    /// <summary>Largest group an authored pile may start with, and the most hits a box may take.</summary>
    public const int MaxGroupBlocks = 99;

    /// <summary>Largest level number a fixed-level mark may name.</summary>
    public const int MaxLevelNumber = 10_000;

    /// <summary>Throws through <paramref name="check"/> at the first inconsistency of <paramref name="level"/>.</summary>
    public static void Validate(Level level, ContentCheck check)
    {
        ValidateBoard(level.levelData, check);
        ValidateGoals(level.goals, check);
        ValidateColourList(level.gridObjects, check);
        ValidateMoveCounts(level.moveCounts, check);
        // Counted only after the goals and the colour list have passed, so the number stands for
        // real block colours; both distributions are held to the same count.
        var colourCount = DealableColours(level).Count;
        ValidateStage(level.stage, "stage", colourCount, check);
        ValidateStage(level.centerStage, "centerStage", colourCount, check);
    }

    /// <summary>Throws unless <paramref name="level"/> has a move allowance at <paramref name="moveCountIndex"/>.</summary>
    public static void ValidateMoveCountIndex(Level level, int moveCountIndex, string file)
    {
        // Checked for every level at every level start: the check and its message are made only when it fails.
        if (moveCountIndex < 0 || moveCountIndex >= level.moveCounts.Length)
            throw new ContentCheck(file).Fail("moveCounts", $"has {level.moveCounts.Length} entries, but the move-count index {moveCountIndex} needs an entry at index {moveCountIndex}");
    }

    /// <summary>True for the ten block colours, the only item kinds a board group may have.</summary>
    public static bool IsColour(ItemType itemType) => itemType is >= ItemType.Red and <= ItemType.DarkBlue;

    /// <summary>
    /// The size checks must come before the square loop: they keep rows from being zero where the
    /// loop divides by it, and they bound the product at 12 × 20 = 240 squares. The entry count
    /// must match exactly, since a square's position is known only from its index in the list.
    /// </summary>
    private static void ValidateBoard(LevelData data, ContentCheck check)
    {
        var rows = data.GridData.row;
        var columns = data.GridData.column;
        check.Require(rows >= 1, "levelData.GridData.row", $"is {rows}; a board needs at least one row");
        check.Require(columns >= 1, "levelData.GridData.column", $"is {columns}; a board needs at least one column");
        check.Require(rows <= MaxRows, "levelData.GridData.row", $"is {rows}; a board has at most {MaxRows} rows");
        check.Require(columns <= MaxColumns, "levelData.GridData.column", $"is {columns}; a board has at most {MaxColumns} columns");
        check.Require(
            data.EntityDatas.Count == rows * columns,
            "levelData.EntityDatas",
            $"has {data.EntityDatas.Count} entries; a board of {rows} rows × {columns} columns needs {rows * columns}");
        // Zero passes here because it is the default of a level that stands for no number;
        // LevelCatalog separately demands at least 1 from gift-box levels.
        check.Require(data.fixedLevelID is >= 0 and <= MaxLevelNumber, "levelData.fixedLevelID", $"is {data.fixedLevelID}; level numbers run from 1 to {MaxLevelNumber} (0 for none)");
        check.Require(data.GameBackGroundData.camSize is > 0f and <= 100f, "levelData.GameBackGroundData.camSize", "must be above 0 and at most 100");

        for (var i = 0; i < data.EntityDatas.Count; i++)
        {
            // Turns the list index back into board coordinates for the error text, with the far
            // line first. On a board of 3 rows and 4 columns, entry 7 gives row 7 % 3 = 1 and
            // column 4 − 1 − 7 / 3 = 1; the forward formula agrees: (4 − 1 − 1) × 3 + 1 = 7.
            var row = i % rows;
            var column = columns - 1 - (i / rows);
            ValidateSquare(data.EntityDatas[i], $"levelData.EntityDatas[{i}]", $"(square row {row}, column {column})", check);
        }
    }

    /// <summary>
    /// First settles whether the square carries a pile, then applies one of two opposite rules: a
    /// square with a pile needs groups, and any other square must have an empty list.
    /// </summary>
    private static void ValidateSquare(EntityData square, string path, string where, ContentCheck check)
    {
        check.Require(square.entityType != EntityType.PowerUp, $"{path}.entityType", $"PowerUp exists only at run time {where}");
        if (square.entityType == EntityType.Lift)
        {
            check.Require(square.liftType == LiftType.SunBlossom, $"{path}.liftType", $"a lift square needs liftType SunBlossom, the only lift with a lift object {where}");
        }

        var holdsPile = square.entityType is EntityType.Standard or EntityType.Lift;
        if (square.entityType == EntityType.Obstacle)
        {
            check.Require(square.obstacleType != ObstaclesType.None, $"{path}.obstacleType", $"an obstacle square needs an obstacle kind {where}");
            if (square.obstacleType == ObstaclesType.Box)
            {
                check.Require(square.value is >= 1 and <= MaxGroupBlocks, $"{path}.value", $"a box needs a hit count of 1 to {MaxGroupBlocks}, found {square.value} {where}");
            }

            // Ice is the one obstacle that sits on a pile, so it goes on to the group checks
            // below, while a box with groups is rejected.
            holdsPile = square.obstacleType == ObstaclesType.Ice;
        }

        if (!holdsPile)
        {
            check.Require(square.stackList.Count == 0, $"{path}.stackList", $"this square never builds a pile, so its groups would be ignored {where}");
            return;
        }

        check.Require(square.stackList.Count > 0, $"{path}.stackList", $"a square with a pile needs at least one group {where}");
        var seen = new HashSet<ItemType>();
        for (var k = 0; k < square.stackList.Count; k++)
        {
            var group = square.stackList[k];
            var groupPath = $"{path}.stackList[{k}]";
            check.Require(IsColour(group.ItemType), $"{groupPath}.ItemType", $"{group.ItemType} is not a block colour (Red … DarkBlue) {where}");
            // Add returns false for a colour already in this pile. As the line above admits only
            // the ten block colours, a pile can have at most ten groups.
            check.Require(seen.Add(group.ItemType), $"{groupPath}.ItemType", $"{group.ItemType} appears twice in one pile; a pile holds at most one group per colour {where}");
            check.Require(group.InitialStackedUpValue >= 1, $"{groupPath}.InitialStackedUpValue", $"is {group.InitialStackedUpValue}; a group needs at least one block {where}");
            check.Require(group.InitialStackedUpValue <= MaxGroupBlocks, $"{groupPath}.InitialStackedUpValue", $"is {group.InitialStackedUpValue}; a group holds at most {MaxGroupBlocks} blocks {where}");
        }
    }

    /// <summary>
    /// Goals may be of kinds that blocks cannot have, such as Rainbow or Box, so IsColour is not
    /// applied here. Each kind may appear once; a larger amount belongs in a single entry. The cap
    /// also keeps the sum in LevelManager.GetNumberOfObjectives small: fourteen goals at the
    /// maximum make 1,399,986.
    /// </summary>
    private static void ValidateGoals(GoalDefinition[] goals, ContentCheck check)
    {
        check.Require(goals.Length > 0, "goals", "a level needs at least one goal");
        var seen = new HashSet<ItemType>();
        for (var i = 0; i < goals.Length; i++)
        {
            var goal = goals[i];
            check.Require(goal.ItemType != ItemType.NotDefined, $"goals[{i}].ItemType", "NotDefined is not a goal kind");
            check.Require(seen.Add(goal.ItemType), $"goals[{i}].ItemType", $"{goal.ItemType} is already a goal of this level");
            check.Require(goal.Value >= 1, $"goals[{i}].Value", $"is {goal.Value}; a goal needs an amount of at least 1");
            check.Require(goal.Value <= MaxGoalValue, $"goals[{i}].Value", $"is {goal.Value}; a goal asks for at most {MaxGoalValue}");
        }
    }

    // The generators deal colours of the colour list and of the colour goals, one group per colour in a pile.
    private static HashSet<ItemType> DealableColours(Level level)
    {
        var colours = level.gridObjects.Select(entry => entry.ItemType).ToHashSet();
        // Goals that are not colours are filtered out, as they can never form a group. A list of
        // Red and Blue with goals Blue, Green and Rainbow yields Red, Blue and Green, so 3
        // colours.
        colours.UnionWith(level.goals.Select(goal => goal.ItemType).Where(IsColour));
        return colours;
    }

    private static void ValidateColourList(BaseObjectDefinition[] colours, ContentCheck check)
    {
        check.Require(colours.Length > 0, "gridObjects", "the colour list needs at least one colour");
        var seen = new HashSet<ItemType>();
        for (var i = 0; i < colours.Length; i++)
        {
            var colour = colours[i].ItemType;
            check.Require(IsColour(colour), $"gridObjects[{i}].ItemType", $"{colour} is not a block colour (Red … DarkBlue)");
            check.Require(seen.Add(colour), $"gridObjects[{i}].ItemType", $"{colour} is already in the colour list");
        }
    }

    /// <summary>
    /// Checks the amounts only; whether the list is long enough for the index in use is left to
    /// ValidateMoveCountIndex.
    /// </summary>
    private static void ValidateMoveCounts(int[] moveCounts, ContentCheck check)
    {
        check.Require(moveCounts.Length > 0, "moveCounts", "a level needs at least one move allowance");
        for (var i = 0; i < moveCounts.Length; i++)
        {
            check.Require(moveCounts[i] >= 1, $"moveCounts[{i}]", $"is {moveCounts[i]}; a level needs at least one move");
            check.Require(moveCounts[i] <= MaxMoves, $"moveCounts[{i}]", $"is {moveCounts[i]}; a level allows at most {MaxMoves} moves");
        }
    }

    /// <summary>
    /// Entry k is the percentage for piles of k + 1 groups. For example, 50, 30, 20, 0 adds up to
    /// 100 and has a largest pile of 3, so the level must offer at least 3 colours.
    /// </summary>
    private static void ValidateStage(StageDefinition stage, string path, int colourCount, ContentCheck check)
    {
        var possibilities = stage.possibilities;
        check.Require(possibilities.Length > 0, $"{path}.possibilities", "needs at least one entry");
        var sum = 0;
        var largest = 0;
        for (var k = 0; k < possibilities.Length; k++)
        {
            // Each entry is bounded on its own because the sum alone would accept 150 and −50 as
            // 100.
            check.Require(possibilities[k] >= 0, $"{path}.possibilities[{k}]", $"is {possibilities[k]}; a percentage cannot be negative");
            check.Require(possibilities[k] <= 100, $"{path}.possibilities[{k}]", $"is {possibilities[k]}; a percentage is at most 100");
            sum += possibilities[k];
            if (possibilities[k] > 0)
            {
                // Since k only rises, the last positive entry wins without a comparison; zero
                // entries at the end do not raise the colour requirement.
                largest = k + 1;
            }
        }

        check.Require(sum == 100, $"{path}.possibilities", $"the percentages add up to {sum}, not 100");
        check.Require(
            largest <= colourCount,
            $"{path}.possibilities",
            $"can ask for piles of {largest} groups, but a pile holds one group per colour and the colour list and the colour goals offer {colourCount} colours");
    }
}
