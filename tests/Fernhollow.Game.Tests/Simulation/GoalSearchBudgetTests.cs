using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>The goal bot's chain search must end within its budget on boards whose whole region is one colour.</summary>
public class GoalSearchBudgetTests
{
    [Theory]
    [InlineData(7, 9)]
    [InlineData(8, 10)]
    public void On_an_all_one_colour_board_with_boxes_the_box_goal_decision_stops_at_its_budget_with_a_sound_chain(int rows, int columns)
    {
        // Boxes scattered so that many squares touch one, more than any single chain can pass: the bound never closes.
        var text = Enumerable.Range(0, rows)
            .Select(r => string.Join(' ', Enumerable.Range(0, columns).Select(c => c > 1 && (r * 3 + c) % 5 == 0 ? "#box" : "R1")))
            .ToArray();
        var board = BotBoardText.Parse(text);
        var strategy = new GoalBasedBehavior(new FixedSenses(board, "R", FixedSenses.Goal(ItemType.Box, 5)));

        strategy.GetCenterObjectPosition();

        var chain = strategy.bestPath.Select(s => (Row: s / columns, Column: s % columns)).ToList();
        Assert.Equal(0, chain[0].Column);
        Assert.Equal(chain.Count, chain.Distinct().Count());
        Assert.All(chain, s => Assert.True(board[s.Row, s.Column].CanJoinPath(ItemType.Red)));
        Assert.All(chain.Zip(chain.Skip(1)), step => Assert.Equal(1, Math.Abs(step.First.Row - step.Second.Row) + Math.Abs(step.First.Column - step.Second.Column)));
        Assert.Contains(chain, s => strategy.InteractObstacles(s.Row, s.Column) > 0);

        var search = new GoalPathSearch();
        var count = rows * columns;
        var joinable = new bool[count];
        var weights = new int[count];
        for (var square = 0; square < count; square++)
        {
            joinable[square] = board[square / columns, square % columns].CanJoinPath(ItemType.Red);
            weights[square] = strategy.InteractObstacles(square / columns, square % columns);
        }

        search.Begin(rows, columns, joinable, weights, Neighbourhood.Four);
        for (var row = 0; row < rows; row++)
            search.ExplorePath(row, 0);
        Assert.True(search.GaveUp);
        // One last bound over at most the whole board may be analysed past the budget, never more.
        Assert.InRange(search.Work, search.WorkBudget + 1, search.WorkBudget + (rows * columns) + 1);
    }
}
