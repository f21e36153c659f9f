using System.Text.Json.Serialization;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Spin;

/// <summary>The authored wheels, in rotation order (one step further each new local day), and the feel of a spin.</summary>
public sealed class DailyLuckCollection : IValidatedContent
{
    /// <summary>Where the wheels are authored, below the content folder.</summary>
    public const string ContentPath = "progression/daily_spin.json";

    /// <summary>Seconds a spin takes.</summary>
    public float spinDuration = 3f;

    /// <summary>The curve of the wheel's slow-down.</summary>
    public Ease spinEase = Ease.OutQuart;

    /// <summary>The wheels in rotation order.</summary>
    [JsonRequired]
    public List<DaiyLuck> Wheels = [];

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(spinDuration is >= 0.5f and <= 10f, nameof(spinDuration), $"must be between 0.5 and 10 seconds, is {spinDuration}");
        check.Require(Wheels.Count > 0, nameof(Wheels), "must hold at least one wheel");
        for (var i = 0; i < Wheels.Count; i++)
        {
            var wheel = Wheels[i];
            var at = $"{nameof(Wheels)}[{i}]";
            check.Require(wheel.Name.Trim().Length > 0, $"{at}.{nameof(DaiyLuck.Name)}", "must not be empty");
            check.Require(wheel.DailyCount is >= 1 and <= 20, $"{at}.{nameof(DaiyLuck.DailyCount)}", $"must be between 1 and 20, is {wheel.DailyCount}");
            check.Require(wheel.Rewards.Count is >= 2 and <= 12, $"{at}.{nameof(DaiyLuck.Rewards)}", $"must hold 2 to 12 slices, has {wheel.Rewards.Count}");
            RewardChecks.Validate(check, $"{at}.{nameof(DaiyLuck.Rewards)}", wheel.Rewards);
            for (var s = 0; s < wheel.Rewards.Count; s++)
            {
                var kind = wheel.Rewards[s].RewardType;
                check.Require(kind is RewardType.GOLD or RewardType.BOOSTER_Shuffler or RewardType.BOOSTER_BlockSwapper or RewardType.BOOSTER_ColumnDestroyer,
                    $"{at}.{nameof(DaiyLuck.Rewards)}[{s}].RewardType", $"a wheel slice gives coins or a booster, not {kind}");
            }
        }
    }
}
