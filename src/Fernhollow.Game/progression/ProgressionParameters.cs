using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Progression;

/// <summary>The tuning the live features read: the scene's current tree (remote values copied in), or the authored one outside a scene.</summary>
public static class ProgressionParameters
{
    /// <summary>The parameter groups in force.</summary>
    public static GameParameterDatas Current =>
        (GameParameterManager.instance?.currentGameParameters ?? GameParameterManager.AuthoredParameters).gameParameterDatas;
}
