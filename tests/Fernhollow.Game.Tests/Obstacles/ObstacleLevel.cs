using Fernhollow.Game.Data;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Obstacles;

/// <summary>Inline levels for obstacle games: the flow fixture's text with extra goals in front of its endless one.</summary>
internal static class ObstacleLevel
{
    /// <summary>A level from rows of squares (row 0 first, front to far) as <see cref="FlowFixtureLevel"/> reads them, with <paramref name="goals"/> first.</summary>
    public static Level Parse(string[] rows, params (ItemType Kind, int Value)[] goals)
    {
        var level = FlowFixtureLevel.Parse(rows);
        if (goals.Length > 0)
            level.goals = goals.Select(g => new GoalDefinition { ItemType = g.Kind, Value = g.Value }).Concat(level.goals).ToArray();
        return level;
    }
}
