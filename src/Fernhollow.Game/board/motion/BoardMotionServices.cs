using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// Sets up what the board's cells need in a scene: the per-colour tables and the motion tuning (read from content
/// when not yet installed), the pools, the motion service and the effects. Create the parameter manager first, so
/// the fixed-animation switch is known.
/// </summary>
public static class BoardMotionServices
{
    /// <summary>Creates the board services object under <paramref name="parent"/>, reading content from <paramref name="loader"/> (the default content folder when null).</summary>
    public static GameObject Create(Transform? parent = null, ContentLoader? loader = null)
    {
        // The content the host installed comes first; the default content folder is read only for what is missing.
        GlobalVariables.VisualTables ??= BoardVisualTables.Load(loader ??= ContentLoader.FromDefaultRoot());
        if (EnhancedAnimationParameter.Instance is null)
        {
            var authored = EnhancedAnimationParameter.Authored?.Copy() ?? EnhancedAnimationParameter.Load(loader ??= ContentLoader.FromDefaultRoot());
            EnhancedAnimationParameter.Install(authored, BoardSettings.HasFixedAnimation);
        }

        var services = new GameObject("BoardServices", parent);
        services.AddComponent<ObjectPoolingManager>();
        services.AddComponent<MovementManager>();
        services.AddComponent<VFXController>();
        return services;
    }
}
