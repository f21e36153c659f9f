/*
 * Supplies the attempt values that logging code reads, without running a game.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>An attempt whose values a test sets directly.</summary>
internal sealed class FakeAttemptView : IAttemptView
{
    public string UserName { get; set; } = "bot";

    public int LevelNumber { get; set; } = 1;

    public int MovesLeft { get; set; }

    public IReadOnlyList<GoalRecord> Goals { get; set; } = [];

    public List<(ItemType itemType, int value)> Board { get; } = new();

    public IEnumerable<(ItemType itemType, int value)> BoardGroups() => Board;

    /// <summary>
    /// Changes this same object and returns it for chaining, so an earlier reference sees the new
    /// values too. Goals are replaced as a whole, while the user name and board stay.
    /// </summary>
    public FakeAttemptView Ended(int level, int movesLeft, params (ItemType Type, int Left)[] goals)
    {
        LevelNumber = level;
        MovesLeft = movesLeft;
        Goals = goals.Select(g => new GoalRecord(g.Type, g.Left)).ToList();
        return this;
    }
}
