namespace Fernhollow.Game.Data.Parameters;

/// <summary>Visual style.</summary>
public sealed class VisualParameters
{
    /// <summary>The alternative visual style of the board environment and of many screens.</summary>
    public bool hasNewVisual;
}
