namespace Fernhollow.Engine.Timing;

/// <summary>
/// Another clock moved by a fixed offset: the debug fast-forward that lets a person see lives refill or a week roll
/// over without waiting.
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly IWallClock inner;

    /// <summary>Creates a clock running <paramref name="offset"/> ahead of <paramref name="inner"/> (behind when negative).</summary>
    public OffsetWallClock(IWallClock inner, TimeSpan offset)
    {
        this.inner = inner;
        Offset = offset;
    }

    /// <summary>How far this clock runs ahead of the one it wraps.</summary>
    public TimeSpan Offset { get; set; }

    /// <inheritdoc />
    public DateTime UtcNow => inner.UtcNow + Offset;

    /// <summary>
    /// Reads an offset such as "90m", "2h", "1d12h" or "-45s" (days d, hours h, minutes m, seconds s, an optional
    /// leading minus); throws <see cref="FormatException"/> naming the text when it is not one.
    /// </summary>
    public static TimeSpan ParseOffset(string text)
    {
        var body = text.Trim();
        var negative = body.StartsWith('-');
        if (negative)
            body = body[1..];
        var total = TimeSpan.Zero;
        var number = 0L;
        var digits = 0;
        foreach (var c in body)
        {
            if (char.IsAsciiDigit(c))
            {
                number = checked((number * 10) + (c - '0'));
                digits++;
                continue;
            }

            var unit = c switch
            {
                'd' => TimeSpan.FromDays(1),
                'h' => TimeSpan.FromHours(1),
                'm' => TimeSpan.FromMinutes(1),
                's' => TimeSpan.FromSeconds(1),
                _ => throw new FormatException($"'{text}' is not a clock offset: use days d, hours h, minutes m and seconds s, such as 90m or 1d12h."),
            };
            if (digits == 0)
                throw new FormatException($"'{text}' is not a clock offset: every unit needs a number before it, such as 90m or 1d12h.");
            total += unit * number;
            number = 0;
            digits = 0;
        }

        if (digits > 0 || body.Length == 0)
            throw new FormatException($"'{text}' is not a clock offset: end every number with a unit, such as 90m or 1d12h.");
        return negative ? -total : total;
    }

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => inner.TimeZone;
}
