namespace Fernhollow.Benchmarks;

/// <summary>The stretch of a simulated attempt whose allocations a listener samples.</summary>
internal enum AttemptStretch
{
    /// <summary>The frames from the bot's first throw to the attempt's end.</summary>
    Play,

    /// <summary>The scene build and the frames that build and deal the board, up to the first throw.</summary>
    BuildAndDeal,

    /// <summary>Only the frames that build and deal the board, up to the first throw.</summary>
    Deal,
}
