using System.Text.Json.Serialization;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Streak;

/// <summary>One authored checkpoint of the win-streak ladder: the streak length that reaches it and what it gives.</summary>
public sealed class WinStreakCheckPointSO
{
    /// <summary>The rewards of the checkpoint.</summary>
    [JsonRequired]
    public List<RewardBase> RewardBases = [];

    /// <summary>Wins in a row at which the checkpoint is reached.</summary>
    [JsonRequired]
    public int CheckpointLevel;

    /// <summary>The checkpoint's view starts with its claim button shown.</summary>
    public bool IsCompleted;
}
