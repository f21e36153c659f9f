using System.Text.Json.Serialization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data;

/// <summary>
/// One authored level: the board, the goals, the colour list, the move allowances and the pile-size distributions.
/// </summary>
public sealed class Level : IValidatedContent
{
    /// <summary>The seed of the pool generator when a level names none.</summary>
    public const int DefaultSeedId = 131415;

    /// <summary>Board layout and presentation.</summary>
    [JsonRequired]
    public LevelData levelData = new();

    /// <summary>The goals, in display order.</summary>
    [JsonRequired]
    public GoalDefinition[] goals = [];

    /// <summary>The colour list: the colours the generators may draw.</summary>
    [JsonRequired]
    public BaseObjectDefinition[] gridObjects = [];

    /// <summary>Move allowances; the level uses the entry at the move-count index of the level parameters.</summary>
    [JsonRequired]
    public int[] moveCounts = [];

    /// <summary>Group-count distribution of generated board cells.</summary>
    [JsonRequired]
    public StageDefinition stage = new();

    /// <summary>Group-count distribution of generated center stacks.</summary>
    [JsonRequired]
    public StageDefinition centerStage = new();

    /// <summary>Seed of the pool generator's random source.</summary>
    public int SeedId = DefaultSeedId;

    /// <inheritdoc />
    public void Validate(ContentCheck check) => LevelValidator.Validate(this, check);
}
