/*
 * Checks that ValidateUser accepts a user when the five strategy shares add up to 1 within a small
 * tolerance.
 */
using Fernhollow.Game.Simulation;

namespace Fernhollow.Game.Tests.Simulation;

public class UserTests
{
    /// <summary>
    /// A sum off by 0.0000005 passes and one off by 0.000002 fails. The sum alone counts, so 2 and
    /// -1 pass together, while NaN makes the sum NaN and fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, true)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.2f, 0.2f, true)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.3f, 0.1f, true)]
    [InlineData(0.9999995f, 0f, 0f, 0f, 0f, true)]
    [InlineData(1.0000009f, 0f, 0f, 0f, 0f, true)]
    [InlineData(0.999998f, 0f, 0f, 0f, 0f, false)]
    [InlineData(1.000002f, 0f, 0f, 0f, 0f, false)]
    [InlineData(0.5f, 0.4f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(2f, -1f, 0f, 0f, 0f, true)]
    [InlineData(float.NaN, 1f, 0f, 0f, 0f, false)]
    public void Probabilities_must_add_up_to_one_within_float_tolerance(float longest, float goals, float first, float random, float multi, bool valid)
    {
        var user = new User { LongestPath = longest, Goals = goals, FirstLine = first, Random = random, MultiLayer_GoalBased = multi };

        Assert.Equal(valid, user.ValidateUser());
    }
}
