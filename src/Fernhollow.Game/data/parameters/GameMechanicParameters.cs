namespace Fernhollow.Game.Data.Parameters;

/// <summary>Throwing rules.</summary>
public sealed class GameMechanicParameters
{
    /// <summary>The next center stack is made while the previous throw still resolves.</summary>
    public bool isContinuousThrowing;
}
