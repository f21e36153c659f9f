using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The number of groups of a generated pile, drawn from a stage definition's percentages.</summary>
public static class StageCount
{
    /// <summary>
    /// The 1-based index of the first entry at which the running sum of percentages reaches <paramref name="draw"/>;
    /// 0 when the percentages end first.
    /// </summary>
    public static int FromDraw(StageDefinition stage, int draw)
    {
        var sum = 0;
        var possibilities = stage.possibilities;
        for (var i = 0; i < possibilities.Length; i++)
        {
            sum += possibilities[i];
            if (sum >= draw)
                return i + 1;
        }

        return 0;
    }

    /// <summary>Draws in [1, 100]; in the last four moves the pile has one group whatever was drawn.</summary>
    public static int Draw(StageDefinition stage, IRandomSource random, int movesCount)
    {
        var count = FromDraw(stage, random.Range(1, 101));
        return movesCount < 5 ? 1 : count;
    }
}
