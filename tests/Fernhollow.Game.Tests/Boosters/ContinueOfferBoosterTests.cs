/*
 * Plays a one-move level until it fails, then checks the offer to continue and what buying it
 * hands out. The unlock levels are set in the content before the game starts, and the level played
 * is 2, so each case decides which reward boosters count as unlocked. Inventory is compared with a
 * snapshot taken before the last throw.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Tests.Play;

namespace Fernhollow.Game.Tests.Boosters;

public class ContinueOfferBoosterTests
{
    [Theory]
    [InlineData(1, 1, 2, CanvasController.MovesAndBoostersIntro)] // both unlocked at level 2: both shown and given
    [InlineData(1, 16, 1, CanvasController.MovesAndBoostersIntro)] // the column destroyer is still locked: only the shuffler
    [InlineData(16, 16, 0, CanvasController.MovesOnlyIntro)] // neither unlocked: moves only
    public void TheOffer_ShowsAndGivesTheBoostersUnlockedAtThisLevel(int shufflerLevel, int destroyerLevel, int offered, string intro)
    {
        var host = new HeadlessHost(seed: 2);
        Prefs.SetFloat(CoinBalance.CurrencyKey, 500f);
        // A goal of 500 blue cannot be met in a single move, so the throw below is sure to fail
        // the level.
        var content = PlayContent.BlueBoard(blue: 500, moves: 1);
        content.Boosters.boosters[0].Level = shufflerLevel;
        content.Boosters.boosters[2].Level = destroyerLevel;
        content.Parameters.gameParameterDatas.failParameters[0].failRewardTypes = [FailRewardTypes.Shuffler, FailRewardTypes.ColumnBreaker];
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = content });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true && UIController.instance?.MovesCount == 1, maxFrames: 3_000));
        var bar = PowerupManager.instance!;
        var before = bar.PowerUpsControllers.Select(b => b.Count).ToArray();
        // Spends the only move; the fail screen follows once the board has settled.
        InteractionController.instance!.SimulationInjection(0.5f);
        Assert.True(host.StepUntil(() => ScreenManager.instance!.lastScreen == Screen.FAIL, maxFrames: 6_000));
        host.Advance(0.5f);

        var offer = GameHud.instance!.outOfMovesPanel;
        Assert.Equal(intro, offer.introText.Text);
        Assert.Equal(offered, CanvasController.instance!.continueRewardObjects.Count(o => o.ActiveSelf));
        offer.continueCostButton.Click();
        host.Advance(0.5f);

        // The unlock level is inclusive and the level played is 2. With levels 1 and 16 this gives
        // 1, 0, 0, 0: one shuffler, and nothing for the locked destroyer.
        var given = new[] { shufflerLevel <= 2 ? 1 : 0, 0, destroyerLevel <= 2 ? 1 : 0, 0 };
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(before[i] + given[i], bar.PowerUpsControllers[i].Count);
            // The gift must reach the preferences as well as the live count, or it would be gone
            // after a restart.
            Assert.Equal(before[i] + given[i], Prefs.GetInt(bar.PowerUpsControllers[i].CountHasKeyName));
        }

        // The last move was used up, so the five moves here all come from the continue.
        Assert.Equal(5, UIController.instance!.MovesCount);
    }
}
