namespace Fernhollow.Game.Economy.Store;

/// <summary>The end of a restore of purchases.</summary>
public enum RestoreResult
{
    /// <summary>Owned products were delivered again.</summary>
    SuccessRestorationProcess,

    /// <summary>The player owns nothing that a restore brings back.</summary>
    NothingToRestore,

    /// <summary>The store could not restore (not ready).</summary>
    FailedRestorationProcess,
}
