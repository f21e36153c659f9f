using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Progression.Lives;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// The one way anything is given to the player: coins, boosters, lives, unlimited lives, the end of adverts and stars
/// all pass through <see cref="GiveReward"/>. <see cref="GiveOnce"/> gives a reward that must arrive exactly once (a
/// chest, a spin, a checkpoint): the things given and the mark that they were given are stored in the same write, so
/// a game killed at any moment has either both or neither.
/// </summary>
public sealed partial class RewardController
{
    /// <summary>Prefix of the stored marks of rewards given once.</summary>
    public const string GivenKeyPrefix = "RewardGiven_";

    private static readonly PerGameSlot<RewardController> Instances = new();
    private static readonly PerGameSlot<IBoosterInventory> InventorySlot = new();

    /// <summary>The reward path of the game on this thread, created on first use.</summary>
    public static RewardController instance => Instances.GetOrCreate(() => new RewardController());

    /// <summary>Where boosters go: the booster bar's buttons and stored inventory keys, unless a test installs another.</summary>
    public static IBoosterInventory Boosters
    {
        get => InventorySlot.GetOrCreate(() => new BarBoosterInventory());
        set => InventorySlot.Set(value);
    }

    /// <summary>Raised after each reward is given, with the placement it came from (counters and flights follow it).</summary>
    public event Action<RewardBase, string>? Given;

    /// <summary>True when the reward known as <paramref name="grantId"/> was already given.</summary>
    public static bool WasGiven(string grantId) => IsMarked(GivenKeyPrefix + grantId);

    /// <summary>
    /// Gives <paramref name="rewards"/> unless <paramref name="grantId"/> was given before, marks it given in the same
    /// write and saves at once. Returns false (giving nothing) for a repeat.
    /// </summary>
    public bool GiveOnce(string grantId, IEnumerable<RewardBase> rewards, string placementType) =>
        GiveMarked(GivenKeyPrefix + grantId, rewards, placementType);

    /// <summary>Gives every reward of <paramref name="rewards"/> in order, from <paramref name="placementType"/>, and saves.</summary>
    public void GiveReward(IEnumerable<RewardBase> rewards, string placementType)
    {
        var list = rewards.ToList();
        Apply(list, placementType);
        Prefs.Save();
        Announce(list, placementType);
    }

    private static void Apply(IReadOnlyList<RewardBase> rewards, string placementType)
    {
        foreach (var reward in rewards)
            Apply(reward, placementType);
    }

    private static void Apply(RewardBase reward, string placementType)
    {
        switch (reward)
        {
            case GoldReward gold:
                var balance = CoinWallet.Add(gold.Amount);
                ShellHooks.Analytics?.CoinsEarned(gold.Amount, balance, placementType);
                break;
            case PowerupReward booster:
                Boosters.Add(booster.RewardType, booster.Amount, placementType);
                break;
            case HeartReward { Unlimited: true } unlimited:
                HeartSystemManager.Instance.AddUnlimited(unlimited.TotalTime);
                break;
            case HeartReward heart:
                HeartSystemManager.Instance.Refill(heart.Amount);
                break;
            case NoAdsReward:
                Prefs.SetInt(GameManager.NoAdsKey, 1);
                break;
            case StarReward star:
                StarBank.StarCount += star.Amount;
                break;
        }
    }

    private void Announce(IReadOnlyList<RewardBase> rewards, string placementType)
    {
        foreach (var reward in rewards)
            Given?.Invoke(reward, placementType);
    }
}
