using Fernhollow.Desktop.Drawing;

namespace Fernhollow.Desktop.Tests.Drawing;

/// <summary>The window keeps a picture of the leading interface items that stood still: keeping one that moved shows a stale interface.</summary>
public sealed class SteadyItemsTests
{
    // Frames as item fingerprints ("1 2 3"), separated by "|"; the steady run expected after each frame.
    [Theory]
    [InlineData("1 2 3|1 2 3|1 2 3|1 2 3", "0 0 3 3")]
    [InlineData("1 2 3|1 2 4|1 2 5|1 2 6", "0 0 2 2")]
    [InlineData("1 2 3|9 2 3|9 2 3|9 2 3|9 2 3", "0 0 0 3 3")]
    [InlineData("1 2 3|1 2 3|1 2 3|1 7 3|1 7 3|1 7 3", "0 0 3 1 1 3")]
    [InlineData("1 2 3|1 2 3|1 2 3|1 2|1 2|1 2 3 4", "0 0 3 2 2 2")]
    [InlineData("1 2 3|1 2 3|1 2 3||1 2 3|1 2 3", "0 0 3 0 0 0")]
    public void Only_items_unchanged_for_three_frames_from_the_first_drawn_count_as_steady(string frames, string expected)
    {
        var steady = new SteadyItems(frames: 3);

        var runs = frames.Split('|').Select(frame => steady.Next(Parse(frame)));

        Assert.Equal(expected.Split(' ').Select(int.Parse), runs);
    }

    [Fact]
    public void The_fingerprint_of_the_leading_items_changes_with_any_of_them_but_not_with_later_ones()
    {
        var steady = new SteadyItems(frames: 3);
        steady.Next([1, 2, 3, 4]);
        var kept = steady.Fingerprint(2);

        steady.Next([1, 2, 30, 40]);
        Assert.Equal(kept, steady.Fingerprint(2));

        steady.Next([1, 20, 3, 4]);
        Assert.NotEqual(kept, steady.Fingerprint(2));
    }

    private static int[] Parse(string frame) =>
        frame.Length == 0 ? [] : frame.Split(' ').Select(int.Parse).ToArray();
}
