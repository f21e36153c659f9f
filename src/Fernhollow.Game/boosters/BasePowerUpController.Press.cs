using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Boosters;

public abstract partial class BasePowerUpController
{
    private bool paidWithCoins;

    /// <summary>Hint while the board is busy, a popup is open or another booster runs.</summary>
    public const string BusyHint = "Wait for the board to settle";

    /// <summary>Hint when neither the inventory nor the coins cover a use.</summary>
    public const string NotEnoughCoinsHint = "Not enough coins";

    /// <summary>
    /// The button's press: a locked booster does nothing; an armed one is put away; otherwise it fires from the
    /// inventory, or buys one use with coins when the inventory is empty, or opens the shop when the coins are short.
    /// Whenever it cannot fire now, the hint says why and nothing is spent.
    /// </summary>
    public void OnClick()
    {
        SyncCount();
        if (IsLocked)
            return;
        if (IsArmed)
        {
            Cancel();
            return;
        }

        if (!IsGameFree())
        {
            ShowAttentionText(BusyHint);
            return;
        }

        if (RefusalHint() is { } refusal)
        {
            ShowAttentionText(refusal);
            return;
        }

        if (Count > 0)
        {
            paidWithCoins = false;
            ActivatePowerUp();
            DecreaseCount(1);
            AdjustButton();
            return;
        }

        var shell = CanvasController.instance;
        if (shell is not null && shell.Currency >= Price)
        {
            paidWithCoins = true;
            ActivatePowerUp();
            shell.Currency -= Price;
            if (GameDataManager.instance is { } data)
                data.SoftCurrencyUsed += Price;
            shell.lastLevelCurreny = shell.Currency;
            Manager.Report(new BoosterTransaction(PowerUpType, Price, shell.Currency, false, CoinPlacement, true, CurrentLevelNumber));
            IncreaseCount(1, PlacementType.BoosterUsage);
            DecreaseCount(1);
            AdjustButton();
            return;
        }

        // Short of coins: the shop, where there is one; otherwise say plainly why nothing happened.
        CloseAttentionText();
        if (ScreenManager.instance is { shopPanel: not null } screens)
            screens.ChangeScreen(Screen.SHOP);
        else
            ShowAttentionText(NotEnoughCoinsHint);
    }

    /// <summary>True when a press would fire the booster from its inventory right now.</summary>
    public bool IsClickable() => !IsLocked && Count != 0 && !hasProcess && IsGameFree() && RefusalHint() is null;

    /// <summary>Fires the booster: the game state passes through PowerupStarting and PowerupEnabled and returns to Idle when the booster is ready.</summary>
    public void ActivatePowerUp()
    {
        isInitializingDone = false;
        if (InteractionController.instance is { } input)
            input.isPowerupActive = false;
        EventManager.instance?.PowerupStarting();
        Manager.CurrentPowerUpController = this;
        hasProcess = true;
        EnablePowerUp();
        Manager.ActivateClosedAreaPanel(false, PowerUpType);
        EventManager.instance?.PowerupEnabled();
        if (GameDataManager.instance is { } data)
            data.NbInGameBoostersUsed += 1;
        Manager.NotifyFired();
        AdjustButton();
    }

    /// <summary>Gives back the use taken by a booster put away unused, the way it was paid.</summary>
    protected void RefundUse()
    {
        if (paidWithCoins && CanvasController.instance is { } shell)
        {
            shell.Currency += Price;
            if (GameDataManager.instance is { } data)
                data.SoftCurrencyUsed -= Price;
            shell.lastLevelCurreny = shell.Currency;
            Manager.Report(new BoosterTransaction(PowerUpType, Price, shell.Currency, true, PlacementType.BoosterUsage, true, CurrentLevelNumber));
        }
        else
        {
            IncreaseCount(1, PlacementType.BoosterUsage);
        }

        if (GameDataManager.instance is { } counters)
            counters.NbInGameBoostersUsed -= 1;
        paidWithCoins = false;
    }

    private PlacementType CoinPlacement => PowerUpType switch
    {
        Data.PowerUpType.Shuffler => PlacementType.Shuffler,
        Data.PowerUpType.CenterChanger => PlacementType.BlockSwapper,
        _ => PlacementType.ColumnDestroyer,
    };
}
