using Fernhollow.Engine.Storage;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>How a <see cref="FlowFixture"/> game starts.</summary>
internal sealed class FlowFixtureSetup
{
    /// <summary>The 0-based index of the level being played (levels won); 10 is neither the first nor the box-tutorial level.</summary>
    public int LevelIndex { get; init; } = 10;

    /// <summary>"TUTORIAL1" is stored as done.</summary>
    public bool FirstThrowTutorialDone { get; init; } = true;

    /// <summary>"TUTORIAL4" is stored as done.</summary>
    public bool BoxTutorialDone { get; init; } = true;

    /// <summary>"NOADS" is stored as 1 (the no-ads purchase is owned).</summary>
    public bool NoAds { get; init; }

    /// <summary>Continuous throwing.</summary>
    public bool Continuous { get; init; }

    /// <summary>Further tuning, applied before the scene is built.</summary>
    public Action<GameParameterDatas>? Tune { get; init; }

    /// <summary>Runs the game's own merge sequence instead of the scripted stand-in.</summary>
    public bool RealMergeSequence { get; init; }

    /// <summary>When set, the game has a booster bar (with its buttons on screen) authored as given.</summary>
    public BoosterCatalog? Boosters { get; init; }

    /// <summary>Runs once the game's services exist and before anything is built (store preferences here).</summary>
    public Action? BeforeBuild { get; init; }

    /// <summary>The preference store the game keeps its stored values in; a fresh in-memory one when null.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>Seed of the engine's shared random source.</summary>
    public int Seed { get; init; } = 7;
}
