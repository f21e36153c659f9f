using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The booster bar: the booster buttons in bar order (shuffler, block swapper, column destroyer, then any more), the
/// booster being fired, the introductions of newly unlocked boosters and the item-transaction reports.
/// </summary>
public sealed partial class PowerupManager : Component, IBoosterBar
{
    private static readonly PerGameSlot<PowerupManager> Instances = new();
    private static readonly PerGameSlot<BoosterCatalog> CatalogSlot = new();

    /// <summary>The booster buttons in bar order: index 0 the shuffler, 1 the block swapper, 2 the column destroyer.</summary>
    public readonly List<BasePowerUpController> PowerUpsControllers = new();

    /// <summary>The booster whose introduction panel is open.</summary>
    public BasePowerUpController? lastOpenedPowerUpController;

    /// <summary>The bar on screen; null where the game has no window.</summary>
    public BoosterBarView? boosterPanel;

    /// <summary>The introduction panel; null where the game has no window.</summary>
    public BoosterIntroPanel? introPanel;

    /// <summary>The booster bar of the game on this thread, or null when the scene has none.</summary>
    public static PowerupManager? instance => Instances.Get();

    /// <summary>The authored bar: read from the content folder on first use; a host or test may set its own.</summary>
    public static BoosterCatalog Catalog
    {
        get => CatalogSlot.GetOrCreate(() => BoosterCatalog.Load(ContentLoader.FromDefaultRoot()));
        set => CatalogSlot.Set(value);
    }

    /// <summary>The booster being fired (or the last one fired), or null.</summary>
    public BasePowerUpController? CurrentPowerUpController { get; set; }

    /// <inheritdoc />
    IPowerUpController? IBoosterBar.CurrentPowerUpController => CurrentPowerUpController;

    /// <summary>Set by the shuffler; the next ready board keeps the current center stack.</summary>
    public bool isUsedShuffler { get; set; }

    /// <summary>True while a popup (the introduction, the continue offer, a finish panel) covers the game.</summary>
    public bool IsPopupOpen => (introPanel?.IsOpen ?? false) || PopupStack.Current.Open.Count > 0 || ScreenManager.instance is { lastScreen: not Screen.GAME };

    /// <summary>Raised for every booster or coin transaction of the bar, for analytics.</summary>
    public event Action<BoosterTransaction>? ItemTransaction;

    private static GameParameterDatas? Tuning => GameParameterManager.instance?.currentGameParameters.gameParameterDatas;

    /// <summary>True while some booster runs.</summary>
    public bool HasAnyProcess() => PowerUpsControllers.Exists(b => b.hasProcess);

    /// <summary>Presses the button at <paramref name="barIndex"/>, as a click or its key does; an index off the bar does nothing.</summary>
    public void Press(int barIndex)
    {
        if (barIndex >= 0 && barIndex < PowerUpsControllers.Count && (boosterPanel?.IsShown ?? true))
            PowerUpsControllers[barIndex].OnClick();
    }

    /// <summary>Puts an armed booster away unused; false (doing nothing) when none is armed.</summary>
    public bool CancelArmed()
    {
        if (CurrentPowerUpController is not { IsArmed: true } armed)
            return false;
        armed.Cancel();
        return !armed.IsArmed;
    }

    /// <summary>Shows or hides the highlight that draws the eye to a newly introduced booster.</summary>
    public void ActivateClosedAreaPanel(bool isActive, PowerUpType powerUpType)
    {
        foreach (var booster in PowerUpsControllers)
        {
            if (booster.PowerUpType == powerUpType)
                booster.button?.SetHighlight(isActive);
        }
    }

    /// <summary>Sends one transaction to the listeners and to analytics.</summary>
    public void Report(BoosterTransaction transaction)
    {
        ItemTransaction?.Invoke(transaction);
        BoosterAnalytics.Send(transaction);
    }

    /// <summary>Boosters fired in this level.</summary>
    public int UsesThisLevel { get; private set; }

    /// <summary>Called by a booster as it fires.</summary>
    internal void NotifyFired() => UsesThisLevel++;

    /// <summary>At level start: prices from tuning, the bar shown from its first level, then the introductions.</summary>
    public void StartPowerupManager()
    {
        var tuning = Tuning;
        var prices = tuning?.boosterParameters.prices ?? [];
        for (var i = 0; i < PowerUpsControllers.Count; i++)
        {
            var booster = PowerUpsControllers[i];
            booster.StatusOfUse = 0;
            booster.SetPrice(PriceAt(prices, i));
            booster.AdjustButton();
        }

        var level = BasePowerUpController.CurrentLevelNumber;
        boosterPanel?.SetShown(level >= (tuning?.smootherStartParameters.showableBoosterMinLevel ?? 0));
        StartRoutine(StartTutorial(), "PowerupManager.StartTutorial");
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    // A button past the authored price list (the rocket) costs what the column destroyer costs.
    private static int PriceAt(List<int> prices, int index)
    {
        if (prices.Count == 0)
            return 0;
        return prices[Math.Min(index, prices.Count - 1)];
    }
}
