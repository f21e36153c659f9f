using Fernhollow.Engine.Storage;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Boosters;

public abstract partial class BasePowerUpController
{
    // The price and unlock level the debug grant replaced, given back when it ends.
    private (int Price, int Level) ownState;

    /// <summary>Sets the price from tuning; under the debug grant it is the price given back when the grant ends.</summary>
    public void SetPrice(int price)
    {
        if (IsDebugGranted)
            ownState.Price = price;
        else
            Price = price;
    }

    /// <summary>The stored inventory.</summary>
    public int GetCount() => Prefs.GetInt(CountHasKeyName);

    /// <summary>Sets and stores the inventory; while the debug grant is on only the shown count changes.</summary>
    public void SetCount(int newCountValue)
    {
        Count = newCountValue;
        if (!IsDebugGranted)
            Prefs.SetInt(CountHasKeyName, Count);
    }

    /// <summary>Grants <paramref name="step"/> boosters from <paramref name="placementType"/> and reports them.</summary>
    public void IncreaseCount(int step, PlacementType placementType)
    {
        SyncCount();
        SetCount(Count + step);
        Manager.Report(new BoosterTransaction(PowerUpType, step, Count, true, placementType, false, CurrentLevelNumber));
    }

    /// <summary>Takes <paramref name="step"/> boosters for a use and reports them; never below 0.</summary>
    public void DecreaseCount(int step)
    {
        SyncCount();
        SetCount(Math.Max(0, Count - step));
        Manager.Report(new BoosterTransaction(PowerUpType, step, Count, false, PlacementType.BoosterUsage, false, CurrentLevelNumber));
    }

    /// <summary>
    /// Takes the stored inventory into <see cref="Count"/>: rewards may add to it while the bar is up. The debug
    /// grant's count is shown without being stored, so it stays.
    /// </summary>
    public void SyncCount()
    {
        if (!IsDebugGranted && Prefs.HasKey(CountHasKeyName))
            Count = Prefs.GetInt(CountHasKeyName);
    }

    /// <summary>The reward record kind of this booster.</summary>
    public RewardType GetCurrentRewardedType() => BoosterAnalytics.RewardOf(PowerUpType);

    /// <summary>True when the booster is due its introduction: its unlock level is reached and it was never introduced.</summary>
    public bool CheckPanel() => CurrentLevelNumber >= Level && !Prefs.HasKey(PanelHasKeyName);

    /// <summary>Completes the introduction from its panel: marks it, reports the starting inventory and highlights the button.</summary>
    public void IntroduceTutorial()
    {
        Prefs.SetInt(PanelHasKeyName, 1);
        Manager.Report(new BoosterTransaction(PowerUpType, Count, Count, true, PlacementType.BoosterInitialSeed, false, CurrentLevelNumber));
        AdjustButton();
        Manager.ActivateClosedAreaPanel(true, PowerUpType);
    }

    /// <summary>Completes the introduction silently, unless it was already done.</summary>
    public void PassIntroduceTutorial()
    {
        if (Prefs.GetInt(PanelHasKeyName) == 1)
            return;
        Manager.Report(new BoosterTransaction(PowerUpType, Count, Count, true, PlacementType.BoosterInitialSeed, false, CurrentLevelNumber));
        Prefs.SetInt(PanelHasKeyName, 1);
        AdjustButton();
    }

    /// <summary>
    /// The debug grant: free, unlocked and showing 100 uses for this run. Nothing is stored, so the player's inventory,
    /// price, unlock level and introduction are as they were once it is turned off.
    /// </summary>
    public void EnablePowerUpInVsDebugger()
    {
        if (!IsDebugGranted)
            ownState = (Price, Level);
        IsDebugGranted = true;
        Price = 0;
        Level = 0;
        Count = DebugGrantCount;
        AdjustButton();
    }

    /// <summary>Turns the debug grant off: the stored inventory, the price and the unlock level come back.</summary>
    public void DisablePowerUpInVsDebugger()
    {
        if (!IsDebugGranted)
            return;
        IsDebugGranted = false;
        (Price, Level) = ownState;
        Count = GetCount();
        AdjustButton();
    }
}
