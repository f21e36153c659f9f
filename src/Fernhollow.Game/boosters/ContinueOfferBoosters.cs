using Fernhollow.Engine.Scene;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Platform;

namespace Fernhollow.Game.Boosters;

/// <summary>The boosters that come with the continue offer: those of the offer's rewards whose unlock level is reached.</summary>
public static class ContinueOfferBoosters
{
    /// <summary>The booster each offered reward names, in offer order, skipping those not unlocked at this level.</summary>
    public static List<BasePowerUpController> Offered(IEnumerable<FailRewardTypes> rewards)
    {
        var offered = new List<BasePowerUpController>();
        if (PowerupManager.instance is not { } bar)
            return offered;
        foreach (var reward in rewards)
        {
            var index = reward switch
            {
                FailRewardTypes.Shuffler => 0,
                FailRewardTypes.BlockSwapper => 1,
                FailRewardTypes.ColumnBreaker => 2,
                _ => -1,
            };
            if (index >= 0 && index < bar.PowerUpsControllers.Count && BasePowerUpController.CurrentLevelNumber >= bar.PowerUpsControllers[index].Level)
                offered.Add(bar.PowerUpsControllers[index]);
        }

        return offered;
    }

    /// <summary>Shows one icon per offered booster (hiding the rest) and returns how many are shown.</summary>
    public static int ShowIcons(IReadOnlyList<GameObject> icons, IReadOnlyList<BasePowerUpController> offered)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            var shown = i < offered.Count;
            icons[i].SetActive(shown);
            if (shown)
                icons[i].GetComponent<ContinueRewardIcon>()?.Show(offered[i].Definition.behaviour, i, Math.Min(offered.Count, icons.Count));
        }

        return Math.Min(offered.Count, icons.Count);
    }

    /// <summary>Gives one of each offered booster, as the continue for coins does, and refreshes their buttons.</summary>
    public static void Grant(IEnumerable<FailRewardTypes> rewards)
    {
        foreach (var booster in Offered(rewards))
        {
            booster.IncreaseCount(1, PlacementType.BoosterRewardedWithVideo);
            booster.AdjustButton();
        }
    }
}
