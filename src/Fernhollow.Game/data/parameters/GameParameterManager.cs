using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>
/// The holder of the tuning tree. Created with the game scene, before anything reads the tree; at creation it
/// becomes the instance and copies the remote records into the tree.
/// </summary>
public sealed class GameParameterManager : Component
{
    private static readonly PerGameSlot<GameParameterManager> Instances = new();
    private static readonly PerGameSlot<GameParameters> AuthoredSlot = new();

    /// <summary>The holder of the game running on this thread, or null before the game scene made one.</summary>
    public static GameParameterManager? instance => Instances.Get();

    /// <summary>
    /// The authored record of this game: read once from the content folder on first use and kept for the whole run;
    /// a host or test may set its own before the game scene is built.
    /// </summary>
    public static GameParameters AuthoredParameters
    {
        get => AuthoredSlot.GetOrCreate(() => GameParameters.Load(ContentLoader.FromDefaultRoot()));
        set => AuthoredSlot.Set(value);
    }

    /// <summary>The record in use: the authored tree with the remote values copied in.</summary>
    public GameParameters currentGameParameters = null!;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        currentGameParameters = AuthoredParameters;
        RemoteParameterCopy.ApplyChecked(RemoteConfigManager.Records, currentGameParameters);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
