/*
 * Checks the boosters inside the whole game, run on a HeadlessHost, where they meet the
 * out-of-moves offer, the shop, the introduction panel and the menu. Stored coins and changed
 * content are set before the game starts, so that the start already works with them. The tests
 * then step until the game is ready, act through the bar, a button or a key, and advance a little
 * so that panels can open or close. Results are read from the shared manager instances and from
 * Prefs.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Data;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Open;
using Fernhollow.Game.Shell.Popups;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Tests.Play;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterInGameTests
{
    [Theory]
    [InlineData(1, 1, 2, CanvasController.MovesAndBoostersIntro)] // both unlocked at level 2: both shown and given
    [InlineData(1, 16, 1, CanvasController.MovesAndBoostersIntro)] // the column destroyer is still locked: only the shuffler
    [InlineData(16, 16, 0, CanvasController.MovesOnlyIntro)] // neither unlocked: moves only
    public void TheOffer_ShowsAndGivesTheBoostersUnlockedAtThisLevel(int shufflerLevel, int destroyerLevel, int offered, string intro)
    {
        var host = new HeadlessHost(seed: 2);
        Prefs.SetFloat(CoinBalance.CurrencyKey, 500f);
        // With one move and a goal of 500 blue, the single throw below uses up the moves without
        // winning, which leads to the FAIL screen.
        var content = PlayContent.BlueBoard(blue: 500, moves: 1);
        content.Boosters.boosters[0].Level = shufflerLevel;
        content.Boosters.boosters[2].Level = destroyerLevel;
        // Both rewards are configured in each case, so a missing one can only come from its unlock
        // level.
        content.Parameters.gameParameterDatas.failParameters[0].failRewardTypes = [FailRewardTypes.Shuffler, FailRewardTypes.ColumnBreaker];
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = content });
        // The managers may not exist in the first frames; the null-conditional checks then simply
        // keep the wait going.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true && UIController.instance?.MovesCount == 1, maxFrames: 3_000));
        var bar = PowerupManager.instance!;
        // Taken before the throw, so the later comparison measures the gift alone, whatever the
        // inventory was at the start.
        var before = bar.PowerUpsControllers.Select(b => b.Count).ToArray();
        InteractionController.instance!.SimulationInjection(0.5f);
        Assert.True(host.StepUntil(() => ScreenManager.instance!.lastScreen == Screen.FAIL, maxFrames: 6_000));
        host.Advance(0.5f);

        var offer = GameHud.instance!.outOfMovesPanel;
        Assert.Equal(intro, offer.introText.Text);
        // Locked boosters have their reward object switched off, so counting the active ones gives
        // the number offered.
        Assert.Equal(offered, CanvasController.instance!.continueRewardObjects.Count(o => o.ActiveSelf));
        offer.continueCostButton.Click();
        host.Advance(0.5f);

        // One unit for a booster unlocked at level 2 or below, in bar order. With unlock levels 1
        // and 16 this is 1, 0, 0, 0; the swapper and the rocket are not part of the offer.
        var given = new[] { shufflerLevel <= 2 ? 1 : 0, 0, destroyerLevel <= 2 ? 1 : 0, 0 };
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(before[i] + given[i], bar.PowerUpsControllers[i].Count);
            Assert.Equal(before[i] + given[i], Prefs.GetInt(bar.PowerUpsControllers[i].CountHasKeyName));
        }

        // The only move was spent by the throw, so the five come from continuing.
        Assert.Equal(5, UIController.instance!.MovesCount);
    }

    [Fact]
    public void ShortOfCoinsWithAnEmptyInventory_TheBoosterOpensTheShop_AndSpendsNothing()
    {
        var host = new HeadlessHost(seed: 2);
        // Ten coins are too few for a booster, so the press can neither use a unit nor buy one.
        Prefs.SetFloat(CoinBalance.CurrencyKey, 10f);
        var content = PlayContent.BlueBoard(blue: 500, moves: 5);
        content.Boosters.boosters[0].Level = 1;
        content.Boosters.boosters[0].Count = 0;
        // Lowers the minimum level for showing boosters to 1, so that the bar can be used on level
        // 2.
        var remote = new LocalRemoteConfigService(RemoteOverrides.Parse(["--remote", "SmootherStartConfig.showableBoosterMinLevel=1"]));
        // Raised before the start, so the game is handed a service that has already finished
        // initialising.
        remote.RaiseInitFinished();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = content, RemoteConfig = remote });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        host.Advance(1f);

        PowerupManager.instance!.Press(0);
        host.Advance(0.5f);

        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
        Assert.Equal(10f, CanvasController.instance!.Currency);
        // Opening the shop must not leave a booster armed behind it.
        Assert.False(PowerupManager.instance.HasAnyProcess());
        Assert.Equal(5, UIController.instance!.MovesCount);
    }

    [Fact]
    public void OnTheShufflersLevel_ItsScriptedStackIsDealtUntilItsIntroductionCloses()
    {
        var host = new HeadlessHost(seed: 0);
        var run = OpenTargets.Start(OpenTargets.Find("boosters"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000));

        var stack = StackSlotManager.Instance!.GetActiveMultiObjectController()!;
        // The scripted stack is a single group of seven greens.
        Assert.Equal([(ItemType.Green, 7)], stack.ObjectStackUpControllerStack.Select(g => (g.ItemType, g.stackedItems.Count)));
        // The key is written when the panel closes, not when it opens; until then the booster flag
        // on the interaction stays set.
        Assert.False(Prefs.HasKey(TutorialProgress.ShufflePanel));
        Assert.True(InteractionController.instance!.isPowerupActive);

        PowerupManager.instance!.introPanel!.closeButton.Click();
        host.Advance(0.5f);

        Assert.Equal(1, Prefs.GetInt(TutorialProgress.ShufflePanel));
        Assert.False(InteractionController.instance.isPowerupActive);
        Assert.Equal("2", PowerupManager.instance.PowerUpsControllers[0].button!.Shown);
    }

    [Fact]
    public void Escape_PutsAnArmedBoosterAway_BeforeItOpensTheMenu()
    {
        var host = new HeadlessHost(seed: 0);
        var run = OpenTargets.Start(OpenTargets.Find("booster-bar"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000));
        var bar = PowerupManager.instance!;
        var destroyer = bar.PowerUpsControllers[2];

        // Key 3 stands for the third place in the bar, which is index 2, the column destroyer.
        PressKey(host, Key.D3);
        Assert.True(destroyer.IsArmed);
        PressKey(host, Key.Escape);
        host.Advance(0.5f);

        Assert.False(destroyer.IsArmed);
        Assert.Equal(3, destroyer.Count);
        // The first Escape is used up by the armed booster, so no popup may be open yet; the
        // second one reaches the menu.
        Assert.Empty(PopupStack.Current.Open);
        PressKey(host, Key.Escape);
        host.Advance(0.5f);
        Assert.NotEmpty(PopupStack.Current.Open);
    }

    /// <summary>
    /// Holds the key for one frame and steps once more after letting go, so two presses in a row
    /// count as separate ones.
    /// </summary>
    private static void PressKey(HeadlessHost host, Key key)
    {
        host.Services.Input.SetKey(key, true);
        host.Step();
        host.Services.Input.SetKey(key, false);
        host.Step();
    }
}
