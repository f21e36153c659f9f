/*
 * Feeds small one-byte-per-pixel pictures to Mipmaps.Chain and checks the number of levels, their
 * sizes and the averaged values, counting the picture itself as level 0.
 */
using Fernhollow.Desktop.Drawing;

namespace Fernhollow.Desktop.Tests.Drawing;

/// <summary>Font atlas mipmaps: every level down to one pixel, each the mean of the two by two pixels above it.</summary>
public sealed class MipmapsTests
{
    /// <summary>
    /// 6 by 3 goes to 3 by 1, then 1 by 1: halves round down but stay at least 1, which makes three
    /// levels with the first.
    /// </summary>
    [Theory]
    [InlineData(2048, 1024, 12)]
    [InlineData(1024, 1024, 11)]
    [InlineData(512, 2048, 12)]
    [InlineData(1, 1, 1)]
    [InlineData(6, 3, 3)]
    public void The_chain_halves_down_to_one_pixel_as_the_graphics_card_counts_levels(int width, int height, int levels)
    {
        var chain = Mipmaps.Chain(new byte[width * height], width, height);

        Assert.Equal(levels, chain.Count);
        Assert.Single(chain[^1]);
        Assert.Equal(Math.Max(1, width / 2) * Math.Max(1, height / 2), chain.Count > 1 ? chain[1].Length : 1);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_four_above_it()
    {
        byte[] picture =
        [
            0, 255, 10, 10,
            255, 0, 20, 21,
        ];

        // 510 / 4 = 127.5 gives 128 and 61 / 4 = 15.25 gives 15; the last level averages those
        // two, 71.5, to 72.
        var chain = Mipmaps.Chain(picture, 4, 2);

        Assert.Equal(new byte[] { 128, 15 }, chain[1]);
        Assert.Equal(new byte[] { 72 }, chain[2]);
    }
}
