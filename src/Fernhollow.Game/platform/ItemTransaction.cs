namespace Fernhollow.Game.Platform;

/// <summary>The item of a transaction: its name (the reward type's name, "GOLD" for coins) and its kind.</summary>
public sealed record TransactionItem(string Name, GantryPackagesPlexaBridge.ItemTypeBridge Type = GantryPackagesPlexaBridge.ItemTypeBridge.soft_currency);

/// <summary>One item transaction as sent to analytics: what moved, how many, which way, where, and the optional store and balance fields.</summary>
public sealed record ItemTransaction
{
    /// <summary>Name and kind of the item.</summary>
    public required TransactionItem item { get; init; }

    /// <summary>How many units moved.</summary>
    public required int nbUnits { get; init; }

    /// <summary>In for grants, Out for spends.</summary>
    public required TransactionType transactionType { get; init; }

    /// <summary>The player-facing level number as text.</summary>
    public required string level { get; init; }

    /// <summary>Where it happened.</summary>
    public required PlacementType placement { get; init; }

    /// <summary>Price of one unit, when known.</summary>
    public double? unitCost { get; init; }

    /// <summary>What paid for it, when known.</summary>
    public CurrencyUsedType? currencyUsed { get; init; }

    /// <summary>The coin balance after the change, when sent.</summary>
    public double? balance { get; init; }

    /// <summary>ISO currency code of a store purchase.</summary>
    public string? iapLocalCurrency { get; init; }
}
