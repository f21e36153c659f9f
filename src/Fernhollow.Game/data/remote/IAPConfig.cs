namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote purchase bundle offers.</summary>
public sealed class IAPConfig
{
    /// <summary>Show the no-ads bundle offer.</summary>
    public bool hasNoAdsBundle;

    /// <summary>Backup bundle switch; copied, read by nothing.</summary>
    public bool hasBackupBundle;
}
