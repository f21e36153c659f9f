using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

public abstract partial class BasePowerUpController
{
    /// <summary>The stored inventory.</summary>
    public int GetCount() => Prefs.GetInt(CountHasKeyName);

    /// <summary>Sets and stores the inventory.</summary>
    public void SetCount(int newCountValue)
    {
        Count = newCountValue;
        Prefs.SetInt(CountHasKeyName, Count);
    }

    /// <summary>Grants <paramref name="step"/> boosters from <paramref name="placementType"/> and reports them.</summary>
    public void IncreaseCount(int step, BoosterPlacement placementType)
    {
        SetCount(Count + step);
        Manager.Report(new BoosterTransaction(PowerUpType, step, Count, true, placementType, false, CurrentLevelNumber));
    }

    /// <summary>Takes <paramref name="step"/> boosters for a use and reports them; never below 0.</summary>
    public void DecreaseCount(int step)
    {
        SetCount(Math.Max(0, Count - step));
        Manager.Report(new BoosterTransaction(PowerUpType, step, Count, false, BoosterPlacement.BoosterUsage, false, CurrentLevelNumber));
    }

    /// <summary>The reward record kind of this booster.</summary>
    public string GetCurrentRewardedType() => PowerUpType switch
    {
        PowerUpType.ColumnDestroyer => "BOOSTER_ColumnDestroyer",
        PowerUpType.CenterChanger => "BOOSTER_BlockSwapper",
        _ => "BOOSTER_Shuffler",
    };

    /// <summary>True when the booster is due its introduction: its unlock level is reached and it was never introduced.</summary>
    public bool CheckPanel() => CurrentLevelNumber >= Level && !Prefs.HasKey(PanelHasKeyName);

    /// <summary>Completes the introduction from its panel: marks it, reports the starting inventory and highlights the button.</summary>
    public void IntroduceTutorial()
    {
        Prefs.SetInt(PanelHasKeyName, 1);
        Manager.Report(new BoosterTransaction(PowerUpType, Count, Count, true, BoosterPlacement.BoosterInitialSeed, false, CurrentLevelNumber));
        AdjustButton();
        Manager.ActivateClosedAreaPanel(true, PowerUpType);
    }

    /// <summary>Completes the introduction silently, unless it was already done.</summary>
    public void PassIntroduceTutorial()
    {
        if (Prefs.GetInt(PanelHasKeyName) == 1)
            return;
        Manager.Report(new BoosterTransaction(PowerUpType, Count, Count, true, BoosterPlacement.BoosterInitialSeed, false, CurrentLevelNumber));
        Prefs.SetInt(PanelHasKeyName, 1);
        AdjustButton();
    }

    /// <summary>The debug grant: free, unlocked and introduced, showing 100 (not stored).</summary>
    public void EnablePowerUpInVsDebugger()
    {
        Prefs.SetInt(DebugGrantKey, 1);
        Price = 0;
        Level = 0;
        Prefs.SetInt(PanelHasKeyName, 1);
        Count = DebugGrantCount;
        AdjustButton();
    }

    /// <summary>Turns the debug grant off: every button shows 0 (not stored).</summary>
    public void DisablePowerUpInVsDebugger()
    {
        Prefs.SetInt(DebugGrantKey, 0);
        Prefs.SetInt(PanelHasKeyName, 0);
        Count = 0;
        AdjustButton();
    }
}
