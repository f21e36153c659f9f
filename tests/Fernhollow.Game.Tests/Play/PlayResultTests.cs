/*
 * Pins the exact wording of the line PlayResult.Format builds, once for a win and once for a loss.
 */
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Game.Tests.Play;

public class PlayResultTests
{
    [Theory]
    [InlineData(true, 3, 12, "result: win, moves left: 3, throws: 12")]
    [InlineData(false, 0, 20, "result: loss, moves left: 0, throws: 20")]
    public void The_result_line_names_the_outcome_the_moves_left_and_the_throws(bool isWin, int movesLeft, int throws, string line) =>
        Assert.Equal(line, new PlayResult(isWin, movesLeft, throws).Format());
}
