using Fernhollow.Engine;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// The pool generator: a per-level pool of block counts per colour, filled from the goals and drawn down as stacks
/// are dealt. It has its own random source seeded from the level, so a level's deals replay from its seed.
/// </summary>
public sealed partial class PossibilityController
{
    private static readonly PerGameSlot<PossibilityController> Instances = new();

    /// <summary>Deal the essential colour to the center stack when 2 or fewer moves are left.</summary>
    public bool HasAssistLessThanThreeMoves;

    /// <summary>Seed the random source with the level's seed (otherwise with the calendar time).</summary>
    public bool FixedSeedID = true;

    /// <summary>Percentage of the goal total given to colour-list colours that have no blocks in the pool.</summary>
    public float GridObjectsPercantage = 30f;

    /// <summary>Surplus percentage of SunBlossom lifts over the SunBlossom goal.</summary>
    public float PositiveSunBlossomThresholdPercentage = 20f;

    /// <summary>Set when the useless-throw limit is reached; the next multi-selection consumes it.</summary>
    public bool ErrorCompensation;

    /// <summary>The pool: block counts per colour, in the order colours first entered it (SunBlossom counts 10 per lift).</summary>
    internal readonly OrderedDictionary<ItemType, int> itemPool = new(ItemTypeComparer.Instance);

    /// <summary>Consecutive unchanged goal totals that trigger compensation.</summary>
    internal int errorCompensationLimit = 3;

    internal int currentErrorCompensationCount;
    internal IRandomSource? random;
    internal int previousIncompletedGoalCount = -1;
    internal bool isGridReady;

    private readonly IGenerationScene scene;

    /// <summary>Creates the scene's pool generator and makes it <see cref="Instance"/>.</summary>
    public PossibilityController(IGenerationScene scene)
    {
        this.scene = scene;
        // A generator made outside a game (a tool, a unit check) stands alone.
        if (EngineServices.HasCurrent)
            Instances.Set(this);
    }

    /// <summary>The pool generator of the game scene running on this thread.</summary>
    public static PossibilityController Instance =>
        Instances.Get() ?? throw new InvalidOperationException("No PossibilityController exists: the game scene creates one when it loads.");

    private IRandomSource Random => random ??= new SeededRandom(FixedSeedID ? scene.Level.SeedId : TimeSeed());

    /// <summary>Adds <paramref name="count"/> blocks of a colour, entering the colour at 0 first when it is new.</summary>
    public void AddItemToPool(ItemType itemType, int count)
    {
        itemPool.TryGetValue(itemType, out var current);
        itemPool[itemType] = Math.Max(0, current + count);
    }

    /// <summary>Takes <paramref name="count"/> blocks of a colour, never below 0; a colour not in the pool is ignored.</summary>
    public void RemoveItemFromPool(ItemType itemType, int count)
    {
        if (itemPool.TryGetValue(itemType, out var current))
            itemPool[itemType] = current >= count ? current - count : 0;
    }

    /// <summary>The initial board has finished building: from now on useless throws are counted.</summary>
    public void SetGridReady() => isGridReady = true;

    /// <summary>Number of groups of one stack, drawn once per stack.</summary>
    public int GetStageCount(StageDefinition stageDefinition) => StageCount.Draw(stageDefinition, Random, scene.MovesCount);

    /// <summary>Blocks in one group: 10 for a SunBlossom lift's worth, otherwise a draw from the board or center range.</summary>
    public int GetStackCount(ItemType itemType, bool IsCenterObject) =>
        itemType == ItemType.SunBlossom ? 10 : GroupSize.Draw(Random, scene.GridParameters, IsCenterObject, scene.MovesCount);

    /// <summary>
    /// Counts center stacks dealt while the remaining goal total stayed the same; at the limit the next selection
    /// starts with the essential colour. Called once before each center stack is composed.
    /// </summary>
    public void IncreaseUseLessCenterObjectCount()
    {
        var remaining = 0;
        foreach (var goal in scene.GoalEntries)
        {
            if (!goal.IsCompleted)
                remaining = checked(remaining + goal.CurrentValue);
        }

        if (isGridReady && remaining == previousIncompletedGoalCount)
        {
            if (currentErrorCompensationCount + 1 == errorCompensationLimit)
                ErrorCompensation = true;
            currentErrorCompensationCount++;
        }
        else
        {
            currentErrorCompensationCount = 0;
        }

        previousIncompletedGoalCount = remaining;
    }

    private static int TimeSeed() => unchecked((int)EngineServices.Current.WallClock.UtcNow.Ticks);
}
