namespace Fernhollow.Game.Platform;

/// <summary>The direction of an item transaction: granted to the player or spent by them.</summary>
public enum TransactionType
{
    In = 0,
    Out = 1,
}
