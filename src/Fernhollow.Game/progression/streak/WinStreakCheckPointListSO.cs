using System.Text.Json.Serialization;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Streak;

/// <summary>The authored win-streak event: the window and cooldown lengths and the checkpoint ladder, lowest first.</summary>
public sealed class WinStreakCheckPointListSO : IValidatedContent
{
    /// <summary>Where the event is authored, below the content folder.</summary>
    public const string ContentPath = "progression/win_streak.json";

    /// <summary>Seconds an event window stays open.</summary>
    [JsonRequired]
    public float eventTime;

    /// <summary>Seconds of cooldown between two windows.</summary>
    [JsonRequired]
    public float eventCooldown;

    /// <summary>The ladder, in strictly rising <see cref="WinStreakCheckPointSO.CheckpointLevel"/> order; the last is the top.</summary>
    [JsonRequired]
    public List<WinStreakCheckPointSO> Checkpoints = [];

    /// <summary>The streak length of the top checkpoint.</summary>
    public int TopLevel => Checkpoints[^1].CheckpointLevel;

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(eventTime >= 60f, nameof(eventTime), "must be at least 60 seconds");
        check.Require(eventCooldown >= 1f, nameof(eventCooldown), "must be at least 1 second");
        check.Require(Checkpoints.Count > 0, nameof(Checkpoints), "must hold at least one checkpoint");
        var previous = 0;
        for (var i = 0; i < Checkpoints.Count; i++)
        {
            var at = $"{nameof(Checkpoints)}[{i}]";
            var level = Checkpoints[i].CheckpointLevel;
            check.Require(level > previous, $"{at}.{nameof(WinStreakCheckPointSO.CheckpointLevel)}", i == 0 ? $"must be 1 or more, is {level}" : $"must be above the previous checkpoint's {previous}, is {level}");
            previous = level;
            RewardChecks.Validate(check, $"{at}.{nameof(WinStreakCheckPointSO.RewardBases)}", Checkpoints[i].RewardBases);
        }
    }
}
