namespace Fernhollow.Game.Data.Parameters;

/// <summary>Second switch for marking hard levels; either this or the level switch enables the marking.</summary>
public sealed class NamingParameters
{
    /// <summary>Mark hard levels.</summary>
    public bool hasHardLevels = true;
}
