using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Tools;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// One button of the booster bar: its stored inventory, its coin price, its unlock level and introduction, and the
/// press that fires it. Each booster class supplies the set-up and the effect. Boosters never cost a move.
/// </summary>
public abstract partial class BasePowerUpController : Component, IPowerUpController
{
    /// <summary>Inventory shown while the debug grant is on.</summary>
    public const int DebugGrantCount = 100;

    /// <summary>Which booster this is.</summary>
    public PowerUpType PowerUpType { get; set; }

    /// <summary>The inventory; its authored value is the starting inventory granted at first run.</summary>
    public int Count;

    /// <summary>Coin price of one use when the inventory is empty; set from tuning at every level start.</summary>
    public int Price;

    /// <summary>Level number from which the booster is unlocked.</summary>
    public int Level;

    /// <summary>The alternative unlock level, used instead when fixed levels are on.</summary>
    public int LevelAB;

    /// <summary>Title of the introduction panel.</summary>
    public string UnlockedTitle = string.Empty;

    /// <summary>Text of the introduction panel.</summary>
    public string UnlockedInfo = string.Empty;

    /// <summary>Stored key whose value 1 marks the booster as introduced.</summary>
    public string PanelHasKeyName = string.Empty;

    /// <summary>Stored key of the inventory.</summary>
    public string CountHasKeyName = string.Empty;

    /// <summary>The booster is running, from its activation until its effect ends.</summary>
    public bool hasProcess;

    /// <summary>The hint label shown when the booster cannot be fired now.</summary>
    public BoosterHint? attentionText;

    /// <summary>The button on screen; null where the game has no window (the simulator).</summary>
    public BoosterButtonView? button;

    /// <summary>What the booster does, as authored.</summary>
    public BoosterDefinition Definition { get; private set; } = new();

    /// <summary>Place of the button on the bar, 0 leftmost.</summary>
    public int BarIndex { get; private set; }

    /// <summary>True once the booster has finished its set-up; the game state machine waits for it.</summary>
    public bool isInitializingDone { get; set; } = true;

    /// <summary>0 never used in this level; 1 armed or used; 2 its thrown object has been thrown.</summary>
    public int StatusOfUse { get; set; }

    /// <summary>True while the booster waits armed in the center to be thrown; pressing it again or Escape puts it away.</summary>
    public virtual bool IsArmed => false;

    /// <summary>Level number being played (the level index + 1).</summary>
    public static int CurrentLevelNumber => (CanvasController.instance?.currentLevel ?? 0) + 1;

    /// <summary>True when the booster is locked: not introduced yet, or the level is below its unlock level.</summary>
    public bool IsLocked => !IsDebugGranted && (!Prefs.HasKey(PanelHasKeyName) || CurrentLevelNumber < Level);

    /// <summary>True while the debug page forces this booster available (a state of the run, never stored).</summary>
    public bool IsDebugGranted { get; private set; }

    /// <summary>The bar this button belongs to.</summary>
    protected static PowerupManager Manager => PowerupManager.instance
        ?? throw new InvalidOperationException("A booster button needs the booster bar in its scene.");

    /// <summary>Start of the button: the debug grant, the unlock level with fixed levels, and the stored inventory (the starting one at first run).</summary>
    public void Setup(BoosterDefinition definition, int barIndex, GameParameterDatas? tuning)
    {
        Definition = definition;
        BarIndex = barIndex;
        PowerUpType = definition.Kind;
        Count = definition.Count;
        Level = definition.Level;
        LevelAB = definition.LevelAB;
        UnlockedTitle = definition.UnlockedTitle;
        UnlockedInfo = definition.UnlockedInfo;
        PanelHasKeyName = definition.PanelHasKeyName;
        CountHasKeyName = definition.CountHasKeyName;
        if (tuning?.levelParameters.hasFixedLevels ?? false)
            Level = LevelAB;
        if (!Prefs.HasKey(CountHasKeyName))
            Prefs.SetInt(CountHasKeyName, Count);
        else
            Count = Prefs.GetInt(CountHasKeyName);
        if (DebugBoosterGrants.IsForced(PowerUpType))
            EnablePowerUpInVsDebugger();
    }

    /// <summary>Runs the booster's effect.</summary>
    public abstract void ExecutePowerUp();

    /// <summary>Puts an armed booster away unused: the center stack comes back and the use is given back.</summary>
    public virtual void Cancel()
    {
    }

    /// <summary>The booster's set-up when fired.</summary>
    protected abstract void EnablePowerUp();

    /// <summary>Why the booster has nothing to act on now (shown as the hint), or null when it can be fired.</summary>
    protected virtual string? RefusalHint() => null;

    /// <summary>True while the game waits for the player: idle, a ready board, no turn or booster running, no popup open.</summary>
    protected static bool IsGameFree()
    {
        var slots = StackSlotManager.Instance;
        return StateManager.Instance?.CurrentState == States.Idle
            && GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady
            && slots is not null && !slots.HasActiveSequence() && slots.IsActiveCenterObjectWaiting()
            && !(GameManager.instance?.IsGameFinished ?? true)
            && MoveCounter.MovesCount > 0
            && !Manager.HasAnyProcess()
            && !Manager.IsPopupOpen
            && !(InteractionController.instance?.isDragging ?? false);
    }
}
