namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote choice of the colour generator.</summary>
public sealed class PossibilityConfig
{
    /// <summary>Use the pool generator.</summary>
    public bool hasNewPossibility;
}
