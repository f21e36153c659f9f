namespace Fernhollow.Game.Data.Parameters;

/// <summary>One entry of the win-coin table.</summary>
public sealed class WinParameters
{
    /// <summary>Coins for a won level in this band of moves left.</summary>
    public int coinAmount_Win;
}
