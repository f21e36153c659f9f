using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>The checks every authored reward list passes, so a bad amount is caught at start and named by file and field.</summary>
public static class RewardChecks
{
    /// <summary>Checks each reward of <paramref name="rewards"/>, naming faults as <paramref name="field"/>[i].</summary>
    public static void Validate(ContentCheck check, string field, IReadOnlyList<RewardBase> rewards, bool allowEmpty = false)
    {
        check.Require(allowEmpty || rewards.Count > 0, field, "must hold at least one reward");
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            var at = $"{field}[{i}]";
            check.Require(reward is not null, at, "must not be null");
            if (reward is HeartReward { Unlimited: true } heart)
            {
                check.Require(heart.TotalTime >= 60f && heart.TotalTime <= 30f * 86400f, $"{at}.TotalTime", "must be between 60 seconds and 30 days for unlimited lives");
                continue;
            }

            check.Require(reward!.Amount >= 1, $"{at}.Amount", $"must be 1 or more, is {reward.Amount}");
            check.Require(reward.Amount <= 1_000_000, $"{at}.Amount", $"must be at most 1000000, is {reward.Amount}");
        }
    }
}
