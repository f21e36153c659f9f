using Fernhollow.Engine;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Data;

/// <summary>
/// Holds the authored level lists and chooses the level to play, <see cref="CurrentGridLevel"/>.
/// </summary>
public sealed class LevelManager : Component
{
    private static readonly PerGameSlot<LevelManager> Instances = new();
    private static readonly PerGameSlot<LevelCatalog> CatalogSlot = new();

    /// <summary>The plain level sequence.</summary>
    public List<Level> GridLevels = [];

    /// <summary>Hard variants; not read.</summary>
    public List<Level> HardLevels = [];

    /// <summary>The sequence played with fixed levels on.</summary>
    public List<Level> FixedLevels = [];

    /// <summary>Levels that replace the plain level of their fixed level number when gift boxes are on.</summary>
    public List<Level> GiftBoxLevels = [];

    /// <summary>The level being played; null until <see cref="GenerateGridLevel"/> has run.</summary>
    public Level? CurrentGridLevel;

    /// <summary>The steps that follow the choice of a level; a missing step is skipped.</summary>
    public ILevelStartSteps? startSteps;

    /// <summary>The level manager of the game on this thread, or null when the scene has none.</summary>
    public static LevelManager? instance => Instances.Get();

    /// <summary>
    /// Every authored level of this game, read and validated from the content folder on first use and kept for the run;
    /// a host or test may set its own before the scene is built.
    /// </summary>
    public static LevelCatalog Catalog
    {
        get => CatalogSlot.GetOrCreate(() => LevelCatalog.Load(ContentLoader.FromDefaultRoot()));
        set => CatalogSlot.Set(value);
    }

    /// <summary>Chooses <see cref="CurrentGridLevel"/> for the screen controller's level index and announces the board's construction.</summary>
    public void GenerateGridLevel()
    {
        var parameters = Parameters();
        var catalog = Catalog;
        catalog.CheckMoveCountIndex(parameters.levelParameters.moveCountIndex);
        catalog.CheckFixedLevels(parameters.levelParameters.hasFixedLevels);

        var index = CanvasController.instance?.level
            ?? throw new InvalidOperationException("Choosing a level needs the screen controller, which holds the level index.");
        var list = parameters.levelParameters.hasFixedLevels ? FixedLevels : GridLevels;
        var level = list[PlayableIndex(index, list.Count)];
        if (parameters.giftBoxParameters.hasGiftBox)
        {
            level = GiftBoxLevels.FirstOrDefault(giftBox => giftBox.levelData.fixedLevelID == index + 1) ?? level;
        }

        CurrentGridLevel = level;
        startSteps?.BuildGoals(level);
        if (parameters.possibilityParameters.hasNewPossibility)
        {
            startSteps?.FillPool(level);
        }

        startSteps?.StartHeaderAnimation();
        startSteps?.RaiseGridInitializing();
    }

    /// <summary>The move allowance of the current level at the move-count index of the level parameters.</summary>
    public int GetMoveCount() => Current().moveCounts[Parameters().levelParameters.moveCountIndex];

    /// <summary>The total amount to collect over the current level's goals.</summary>
    public int GetNumberOfObjectives() => Current().goals.Sum(goal => goal.Value);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        var catalog = Catalog;
        GridLevels = [.. catalog.GridLevels];
        HardLevels = [.. catalog.HardLevels];
        FixedLevels = [.. catalog.FixedLevels];
        GiftBoxLevels = [.. catalog.GiftBoxLevels];
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static GameParameterDatas Parameters() =>
        GameParameterManager.instance?.currentGameParameters.gameParameterDatas
        ?? throw new InvalidOperationException("Choosing a level needs the game parameters, and no parameter holder is in the scene.");

    // The level sequence wraps by the level parameters; should an index still run past the authored list, play continues
    // from the start of the list instead of failing mid-game.
    private static int PlayableIndex(int index, int count)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }

        var wrapped = ((index % count) + count) % count;
        Log.Error($"Level index {index} is outside the {count} authored levels; playing level index {wrapped}.");
        return wrapped;
    }

    private Level Current() =>
        CurrentGridLevel ?? throw new InvalidOperationException("No level has been chosen yet.");
}
