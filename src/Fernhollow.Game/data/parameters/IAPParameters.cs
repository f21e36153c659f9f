namespace Fernhollow.Game.Data.Parameters;

/// <summary>Purchase bundle offers.</summary>
public sealed class IAPParameters
{
    /// <summary>Show the no-ads bundle offer.</summary>
    public bool hasNoAdsBundle;

    /// <summary>Copied from the remote configuration; nothing reads it.</summary>
    public bool hasBackupBundle;
}
