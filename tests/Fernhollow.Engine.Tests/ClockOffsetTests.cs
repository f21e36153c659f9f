/*
 * Covers the offset clock in two parts: the parser that turns a short text into a time span, and
 * the clock that adds this span to another clock. The parser tests pair accepted texts with their
 * seconds and check that a refusal quotes the text.
 */
using Fernhollow.Engine.Timing;

namespace Fernhollow.Engine.Tests;

public class ClockOffsetTests
{
    /// <summary>
    /// Units add up, so 1d12h is 24 + 12 = 36 hours. A leading minus and surrounding spaces are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("90m", 90 * 60)]
    [InlineData("2h", 2 * 3600)]
    [InlineData("1d12h", 36 * 3600)]
    [InlineData("-45s", -45)]
    [InlineData(" 7d ", 7 * 86400)]
    public void OffsetsReadAsDaysHoursMinutesAndSeconds(string text, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), OffsetWallClock.ParseOffset(text));

    /// <summary>
    /// Refused are a number without a unit, a unit without a number, an unknown unit, an empty text
    /// and a lone sign.
    /// </summary>
    [Theory]
    [InlineData("90")]
    [InlineData("h")]
    [InlineData("2w")]
    [InlineData("")]
    [InlineData("-")]
    public void AnythingElseIsRefusedNamingTheText(string text)
    {
        var error = Assert.Throws<FormatException>(() => OffsetWallClock.ParseOffset(text));

        Assert.Contains($"'{text}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheOffsetClockRunsAheadOfItsClockInTheSameZone()
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");
        var inner = new FixedWallClock(new DateTime(2026, 6, 1, 0, 0, 0), zone);

        var clock = new OffsetWallClock(inner, TimeSpan.FromMinutes(65));
        // Moved on after the offset clock was made: 5 + 65 minutes give 01:10, so the inner clock
        // is read at each call.
        inner.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(new DateTime(2026, 6, 1, 1, 10, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Same(zone, ((IWallClock)clock).TimeZone);
    }
}
