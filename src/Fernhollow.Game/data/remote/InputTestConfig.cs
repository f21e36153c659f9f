namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote throwing rules.</summary>
public sealed class InputTestConfig
{
    /// <summary>Continuous throwing on.</summary>
    public bool isContinuousThrowing;
}
