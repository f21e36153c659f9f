/*
 * Checks what gift chests pay, and that no chest is lost or paid twice. AtChestLevel starts a
 * level, installs fake adverts and returns the gift panel; the tests then report opened chests to
 * the panel directly. The panel shows one box at a time, keeps further chests pending, and stores
 * an index that moves on with every box paid. Balances are read before the chest opens and
 * compared afterwards, so the checks rest on the difference.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Gift;

namespace Fernhollow.Game.Tests.Shell;

public class GiftChestScreenTests
{
    // The shipped boxes, in turn: 50 coins and a shuffler, 75 and a block swapper, 100 and a column destroyer.
    [Theory]
    [InlineData("collect", 50, 1)]
    [InlineData("advert watched", 100, 2)]
    [InlineData("advert closed early, then collect", 50, 1)]
    public void A_chest_pays_its_box_once_doubled_only_by_an_advert_watched_to_the_end(string how, int coins, int shufflers)
    {
        var (host, adverts, gift) = AtChestLevel();
        var before = CoinWallet.Balance;
        var shufflersBefore = RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler);

        gift.ChestOpened();
        host.Advance(0.6f);
        Assert.Equal("Add 50 coins and boosters!", gift.giftChestIntroText.Text);
        // The wording of the case steers the test: a text starting with "advert" plays one, and a
        // text ending with "collect" taps the collect button, so the third case does both.
        if (how.StartsWith("advert", StringComparison.Ordinal))
        {
            host.Tap(gift.adsButton);
            adverts.PendingRewarded.Single()(how == "advert watched");
            host.Advance(0.6f);
        }

        if (how.EndsWith("collect", StringComparison.Ordinal))
        {
            host.Tap(gift.collectButton);
            // The second tap must do nothing, otherwise the box would pay 100 coins.
            host.Tap(gift.collectButton);
        }

        host.Advance(1f);
        Assert.Equal(before + coins, CoinWallet.Balance);
        Assert.Equal(shufflersBefore + shufflers, RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler));
        // The index moves by one box, whether or not its content was doubled.
        Assert.Equal(1, Prefs.GetInt(GiftPanelController.GiftChestIndexKey));
        Assert.False(gift.popup.IsOpen);
        Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
    }

    [Fact]
    public void Two_chests_opened_together_are_shown_and_paid_one_after_the_other_from_the_next_boxes()
    {
        var (host, _, gift) = AtChestLevel();
        var before = CoinWallet.Balance;

        gift.ChestOpened();
        gift.ChestOpened();
        host.Advance(0.6f);
        // The chest on show still counts as pending until it is collected, hence 2 and not 1.
        Assert.Equal(2, gift.Pending);
        Assert.Equal("Add 50 coins and boosters!", gift.giftChestIntroText.Text);
        host.Tap(gift.collectButton);
        host.Advance(1f);

        // The popup is open again without another call to ChestOpened: collecting the first box
        // brings up the second, which adds 75 to the 50 for a total of 125.
        Assert.True(gift.popup.IsOpen);
        Assert.Equal("Add 75 coins and boosters!", gift.giftChestIntroText.Text);
        host.Tap(gift.collectButton);
        host.Advance(1f);

        Assert.Equal(before + 125, CoinWallet.Balance);
        Assert.Equal(2, Prefs.GetInt(GiftPanelController.GiftChestIndexKey));
        Assert.Equal(0, gift.Pending);
    }

    [Fact]
    public void A_chest_that_opens_once_the_level_has_ended_is_paid_rather_than_lost()
    {
        var (host, _, gift) = AtChestLevel();
        var before = CoinWallet.Balance;
        // The level is over before the chest reports in, so the panel cannot be shown over the
        // finish screen; the coins are paid without it and the index still moves on.
        ScreenManager.instance!.ChangeScreen(Screen.FINISH);

        gift.ChestOpened();
        host.Advance(0.6f);

        Assert.False(gift.popup.IsOpen);
        Assert.Equal(before + 50, CoinWallet.Balance);
        Assert.Equal(1, Prefs.GetInt(GiftPanelController.GiftChestIndexKey));
    }

    private static (HeadlessHost Host, FakeAdverts Adverts, GiftPanelController Gift) AtChestLevel()
    {
        var host = new HeadlessHost(seed: 4);
        Prefs.SetFloat(CoinBalance.CurrencyKey, 100f);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 26, SkipTutorials = true });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        var adverts = new FakeAdverts();
        // The fake adverts are installed after the start, so that the panel's requests end up in a
        // list the test can answer.
        ShellHooks.Adverts = adverts;
        host.Advance(0.5f);
        return (host, adverts, GiftPanelController.instance!);
    }
}
