/*
 * Supplies the generators with a complete scene whose parts a test can replace one by one. The
 * constructor builds a level from a colour list, Goal appends goals in call order, and the
 * remaining properties start with values that trigger no special case. The generators also write
 * to the scene, through the two item type lists.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Tests.Board.Generation;

/// <summary>A hand-set game for the generators: level, goals, moves, board and random source are plain fields.</summary>
internal sealed class FakeScene : IGenerationScene
{
    public FakeScene(params ItemType[] colourList)
    {
        Level = new Level
        {
            gridObjects = colourList.Select(c => new BaseObjectDefinition { ItemType = c }).ToArray(),
            stage = new StageDefinition { possibilities = [40, 40, 20] },
            centerStage = new StageDefinition { possibilities = [40, 40, 20] },
        };
    }

    public Level Level { get; set; }

    /// <summary>
    /// Each minimum is inclusive and each maximum exclusive, so normal grid groups have 3 to 5
    /// blocks and critical center groups 10 or 11. The four ranges differ, so a size can show which
    /// pair was used.
    /// </summary>
    public GridParameters GridParameters { get; set; } = new()
    {
        grid_stackCount_Min = 3, grid_stackCount_Max = 6,
        grid_stackCount_Min_Critical = 7, grid_stackCount_Max_Critical = 9,
        center_stackCount_Min = 2, center_stackCount_Max = 5,
        center_stackCount_Min_Critical = 10, center_stackCount_Max_Critical = 12,
    };

    public List<GoalEntry> Goals { get; } = new();

    /// <summary>
    /// Exposes the same list, so a goal changed between deals is seen by the next one.
    /// </summary>
    public IReadOnlyList<GoalEntry> GoalEntries => Goals;

    public int MovesCount { get; set; } = 20;

    /// <summary>
    /// Two rows without cells, so there is no front group unless a test sets a board.
    /// </summary>
    public IBoardView Board { get; set; } = FakeBoard.Parse(". . ./. . .");

    public int CurrentLevel { get; set; } = 30;

    public IRandomSource SharedRandom { get; set; } = new SeededRandom(7);

    public List<ItemType> GridItemTypes { get; } = new();

    public List<ItemType> CenterItemTypes { get; } = new();

    public bool HasBoosterIntroductions { get; init; } = true;

    /// <summary>Adds a goal entry the way the goal display sets it up from a goal definition.</summary>
    public FakeScene Goal(ItemType itemType, int remaining)
    {
        // A goal added with nothing remaining is entered as already met.
        Goals.Add(new GoalEntry(itemType, remaining, remaining == 0,
            itemType is ItemType.Box or ItemType.DragonEgg, itemType == ItemType.SunBlossom));
        return this;
    }
}
