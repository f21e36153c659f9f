namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote visual style.</summary>
public sealed class VisualConfig
{
    /// <summary>The new visual style (game scene 2 instead of 1).</summary>
    public bool hasNewVisual;
}
