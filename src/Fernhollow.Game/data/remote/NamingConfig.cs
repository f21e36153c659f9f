namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote second switch for hard-level marking.</summary>
public sealed class NamingConfig
{
    /// <summary>Mark hard levels.</summary>
    public bool hasHardLevels = true;
}
