namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote difficulty test; fetched with the rest, read by nothing.</summary>
public sealed class DifficultyTestConfig
{
    /// <summary>Move-count entry under test.</summary>
    public int moveCountIndex;
}
