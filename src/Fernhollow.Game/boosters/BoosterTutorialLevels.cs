using Fernhollow.Game.Board;

namespace Fernhollow.Game.Boosters;

/// <summary>The unlock levels of the shuffler and the block swapper as new cells read them (their alternative levels with fixed levels).</summary>
internal sealed class BoosterTutorialLevels(int tutorialLevel, int shufflerLevel, int centerChangerLevel) : ICellTutorialLevels
{
    /// <inheritdoc />
    public int TutorialLevel { get; } = tutorialLevel;

    /// <inheritdoc />
    public int ShufflerLevel { get; } = shufflerLevel;

    /// <inheritdoc />
    public int CenterChangerLevel { get; } = centerChangerLevel;
}
