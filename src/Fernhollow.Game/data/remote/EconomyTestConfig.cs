namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote coin amounts.</summary>
public sealed class EconomyTestConfig
{
    /// <summary>Coins given on first launch.</summary>
    public int coinAmount_Seed = 50;

    /// <summary>Win coins by band of moves left.</summary>
    public List<int> coinAmounts_Win = [20, 20, 20];
}
