using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Gift;

/// <summary>
/// The reward screen of an opened gift chest: the coins and boosters of the next gift box in turn ("GiftChestIndex"),
/// taken as they are or doubled by a rewarded advert watched to the end. Chests that open while one is on screen wait
/// their turn, and each pays once, whatever happens to the game in between.
/// </summary>
public sealed class GiftPanelController : Component, IGiftChestScreen
{
    /// <summary>Stored count of the gift chests collected; the next box is the one at this count, in turn.</summary>
    public const string GiftChestIndexKey = "GiftChestIndex";

    /// <summary>The placement every gift is given and reported under.</summary>
    public const string Placement = "GiftChest";

    private static readonly PerGameSlot<GiftPanelController> Slot = new();

    // The three boosters a box can hold, by their place in the booster bar.
    private static readonly (GiftBoxRewardTypes Kind, int BarIndex, RewardType Reward)[] Boosters =
    [
        (GiftBoxRewardTypes.Shuffler, 0, RewardType.BOOSTER_Shuffler),
        (GiftBoxRewardTypes.BlockSwapper, 1, RewardType.BOOSTER_BlockSwapper),
        (GiftBoxRewardTypes.ColumnBreaker, 2, RewardType.BOOSTER_ColumnDestroyer),
    ];

    private int pending;

    /// <summary>The popup the screen shows in.</summary>
    public GiftChestPopup popup = null!;

    /// <summary>The line at the top: what the chest adds.</summary>
    public UiText giftChestIntroText = null!;

    /// <summary>The coin amount.</summary>
    public UiText coinText = null!;

    /// <summary>The coin reward display.</summary>
    public GameObject giftChestBaseObject = null!;

    /// <summary>The booster reward icons, shown one per booster given.</summary>
    public List<GiftBoosterIcon> giftChestRewardObjects = [];

    /// <summary>The current box's contents.</summary>
    public List<GiftBoxRewardTypes> giftBoxRewardTypes = [];

    /// <summary>The collect button.</summary>
    public UiButton collectButton = null!;

    /// <summary>The double-by-advert button.</summary>
    public UiButton adsButton = null!;

    /// <summary>The gift screen of the game on this thread, or null.</summary>
    public static GiftPanelController? instance => Slot.Get();

    /// <summary>Chests opened and not paid yet.</summary>
    public int Pending => pending;

    /// <summary>Builds the hidden screen under <paramref name="canvas"/> and installs it for the board.</summary>
    public static GiftPanelController Build(Transform canvas) => GiftPanelView.Build(canvas);

    /// <inheritdoc />
    public void ChestOpened()
    {
        pending++;
        var screens = ScreenManager.instance;
        if (screens is null || popup.IsOpen)
            return;
        if (screens.lastScreen == Screen.GAME)
        {
            screens.ChangeScreen(Screen.GIFTCHEST);
            return;
        }

        // The level ended (or left) with this chest's last hit: its gift is paid as it stands rather than lost.
        Log.Info("A gift chest opened after its level's screen had closed; its gift is given without the gift screen.");
        while (pending > 0)
            Pay(1);
    }

    /// <summary>Fills the screen with the next box: the coins it pays and the boosters unlocked at this level.</summary>
    public void SetGiftChestPanelParameters()
    {
        var (box, coins) = NextBox();
        giftBoxRewardTypes = [.. box.giftBoxRewardTypes];
        foreach (var icon in giftChestRewardObjects)
            icon.GameObject.SetActive(false);
        var shown = 0;
        foreach (var kind in giftBoxRewardTypes)
        {
            if (kind == GiftBoxRewardTypes.Coin)
                ShellHooks.Adverts?.RewardedButtonShown(Placement);
            else if (IsUnlocked(kind) && shown < giftChestRewardObjects.Count)
                giftChestRewardObjects[shown++].Show(Behaviour(kind));
        }

        GiftPanelView.Arrange(this, coins, shown);
        adsButton.Interactable = ShellHooks.Adverts?.IsRewardedAvailable ?? false;
    }

    /// <summary>The collect button: the gift as it stands.</summary>
    public void OnClickGetButtonInGiftChest() => GiveCoinAndBoosterInGiftChest(1);

    /// <summary>The advert button: the gift doubled, once the advert has been watched to the end.</summary>
    public void OnClickAdsButtonInGiftChest()
    {
        if (ShellHooks.Adverts is not { IsRewardedAvailable: true } adverts)
            return;
        adverts.ShowRewarded(Placement, completed =>
        {
            if (completed)
                GiveCoinAndBoosterInGiftChest(2);
        });
    }

    /// <summary>
    /// Pays the waiting chest with <paramref name="multiplier"/> (1 collected, 2 after an advert), goes back to the game
    /// and shows the next waiting chest, if any. A second tap, or an advert finishing after the chest was paid, pays nothing.
    /// </summary>
    public void GiveCoinAndBoosterInGiftChest(int multiplier)
    {
        if (pending == 0 || !popup.IsOpen)
            return;
        Pay(multiplier);
        ScreenManager.instance?.ChangeScreen(Screen.GAME);
        if (pending > 0)
            StartRoutine(ShowNextChest(), "GiftPanelController.ShowNextChest");
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Slot.Set(this);
        BoardHooks.GiftChests = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Slot.ClearIf(this);
        if (ReferenceEquals(BoardHooks.GiftChests, this))
            BoardHooks.GiftChests = null;
    }

    // The box, its coins and what it gives, and the mark that it was given, are stored in one write: a game killed
    // at any moment has paid the chest and moved to the next box, or neither.
    private void Pay(int multiplier)
    {
        pending--;
        var index = Prefs.GetInt(GiftChestIndexKey);
        var (box, coins) = NextBox();
        var rewards = new List<RewardBase> { new GoldReward(coins * multiplier) };
        foreach (var kind in box.giftBoxRewardTypes)
        {
            if (kind != GiftBoxRewardTypes.Coin && IsUnlocked(kind))
                rewards.Add(new PowerupReward(Array.Find(Boosters, b => b.Kind == kind).Reward, multiplier));
        }

        Prefs.SetInt(GiftChestIndexKey, index + 1);
        RewardController.instance.GiveOnce($"{Placement}_{index}", rewards, Placement);
    }

    private System.Collections.IEnumerator ShowNextChest()
    {
        yield return Engine.Routines.Wait.RealSeconds(popup._hideDuration + 0.1f);
        if (pending > 0 && ScreenManager.instance is { lastScreen: Screen.GAME } screens)
            screens.ChangeScreen(Screen.GIFTCHEST);
    }

    private static (GiftBox Box, int Coins) NextBox()
    {
        var boxes = Tuning()?.giftBoxParameters.GiftBoxes;
        if (boxes is not { Count: > 0 })
            return (new GiftBox(), 0);
        var box = boxes[Math.Abs(Prefs.GetInt(GiftChestIndexKey) % boxes.Count)];
        return (box, box.coinAmount);
    }

    private static bool IsUnlocked(GiftBoxRewardTypes kind)
    {
        var slot = Array.Find(Boosters, b => b.Kind == kind);
        var definitions = PowerupManager.Catalog.boosters;
        if (slot.BarIndex >= definitions.Count)
            return false;
        var fixedLevels = Tuning()?.levelParameters.hasFixedLevels ?? false;
        var definition = definitions[slot.BarIndex];
        return BasePowerUpController.CurrentLevelNumber >= (fixedLevels ? definition.LevelAB : definition.Level);
    }

    private static BoosterBehaviour Behaviour(GiftBoxRewardTypes kind) => PowerupManager.Catalog.boosters[Array.Find(Boosters, b => b.Kind == kind).BarIndex].behaviour;

    private static GameParameterDatas? Tuning() => GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
}
