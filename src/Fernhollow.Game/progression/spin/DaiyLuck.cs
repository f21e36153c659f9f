using System.Text.Json.Serialization;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Spin;

/// <summary>One day's authored wheel: its name, how many spins a day gets, and its slices in order.</summary>
public sealed class DaiyLuck
{
    /// <summary>The wheel's name.</summary>
    [JsonRequired]
    public string Name = string.Empty;

    /// <summary>A line under the title.</summary>
    public string Description = string.Empty;

    /// <summary>Spins per day: the first is free, each further one costs a rewarded advert.</summary>
    [JsonRequired]
    public int DailyCount;

    /// <summary>The wheel's slices, clockwise from the pointer.</summary>
    [JsonRequired]
    public List<RewardBase> Rewards = [];
}
