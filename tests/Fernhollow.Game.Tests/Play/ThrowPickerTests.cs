/*
 * Checks how ThrowPicker chooses where to throw, given the row centres and a callback telling
 * which of them accept a throw.
 */
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Game.Tests.Play;

public class ThrowPickerTests
{
    private static readonly float[] Centres = [-1.5f, -0.5f, 0.5f, 1.5f];

    [Fact]
    public void Given_throws_come_first_and_one_over_a_refusing_row_is_passed_over()
    {
        var picker = new ThrowPicker([0.5f, -1.5f, 1.5f], seed: 3);
        Func<float, bool> accepts = x => x > -1f;

        Assert.Equal(0.5f, picker.Next(Centres, accepts));
        // The second given throw, -1.5, fails x > -1, so this call moves on to the third.
        Assert.Equal(1.5f, picker.Next(Centres, accepts));
    }

    [Fact]
    public void Random_throws_land_only_on_accepting_row_centres_and_replay_from_the_seed()
    {
        Func<float, bool> accepts = x => x != -0.5f;
        var first = new ThrowPicker([], seed: 9);
        var second = new ThrowPicker([], seed: 9);

        // The list is needed: a lazy query would draw again from the picker on each pass, and the
        // comparison below would see later draws.
        var drawn = Enumerable.Range(0, 40).Select(_ => first.Next(Centres, accepts)).ToList();

        Assert.All(drawn, x => Assert.Contains(x!.Value, new[] { -1.5f, 0.5f, 1.5f }));
        Assert.Equal(drawn, Enumerable.Range(0, 40).Select(_ => second.Next(Centres, accepts)));
        Assert.Null(first.Next(Centres, _ => false));
    }
}
