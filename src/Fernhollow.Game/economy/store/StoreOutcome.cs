namespace Fernhollow.Game.Economy.Store;

/// <summary>How the stand-in store answers a purchase: what a player or a test chooses in its confirmation.</summary>
public enum StoreOutcome
{
    /// <summary>The player confirms and the payment goes through.</summary>
    Succeed,

    /// <summary>The player cancels.</summary>
    Cancel,

    /// <summary>The payment is declined.</summary>
    Fail,

    /// <summary>The payment goes through and the store delivers the same receipt twice, as real stores sometimes do.</summary>
    ArriveTwice,
}
