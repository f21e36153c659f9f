namespace Fernhollow.Game.Data.Parameters;

/// <summary>Amounts given on the first launch.</summary>
public sealed class InitialParameters
{
    /// <summary>Coins given on first launch, when no coin balance is stored yet.</summary>
    public int coinAmount_Seed;
}
