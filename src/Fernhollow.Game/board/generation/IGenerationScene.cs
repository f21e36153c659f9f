using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// Everything the generators read from the running game: the level, the tuning, the goals and moves, the board,
/// the shared random source and the board manager's run histories. The scene implements it; tests fake it.
/// </summary>
public interface IGenerationScene
{
    /// <summary>The level being played.</summary>
    Level Level { get; }

    /// <summary>Group-size ranges of generated piles.</summary>
    GridParameters GridParameters { get; }

    /// <summary>The goal entries in display order, with their current remaining counts.</summary>
    IReadOnlyList<GoalEntry> GoalEntries { get; }

    /// <summary>Remaining moves.</summary>
    int MovesCount { get; }

    /// <summary>The board.</summary>
    IBoardView Board { get; }

    /// <summary>The 0-based index of the level being played; the player sees it + 1.</summary>
    int CurrentLevel { get; }

    /// <summary>The engine's shared random source (the goal-weighted generator and the composition draws).</summary>
    IRandomSource SharedRandom { get; }

    /// <summary>Run history of the colours dealt to board cells.</summary>
    List<ItemType> GridItemTypes { get; }

    /// <summary>Run history of the colours dealt to center stacks.</summary>
    List<ItemType> CenterItemTypes { get; }

    /// <summary>
    /// True when the game has a booster bar whose introductions the shuffler and block-swapper levels lead up to; without
    /// one, the scripted stacks of those levels would be dealt forever, since no introduction ever marks them done.
    /// </summary>
    bool HasBoosterIntroductions => true;
}
