/*
 * Plays a level to the point where the moves run out, then checks both ways out of the offer that
 * follows: paying for more moves or giving up. Each test starts from PlayUntilTheOffer, which
 * boots a headless game, stores a coin balance and returns once the offer is showing. The tests
 * then click a button, advance the host so that the popups and screens can change, and read the
 * result from the game's static controllers. Those controllers exist only after the game has
 * started, so the helper has to run first.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Tests.Play;

namespace Fernhollow.Game.Tests.Shell;

public class ContinueOfferTests
{
    /// <summary>
    /// The price is 100 coins: a balance of 500 covers it and ends at 400, while 40 does not and
    /// must stay at 40.
    /// </summary>
    [Theory]
    [InlineData(500f, true)]
    [InlineData(40f, false)]
    public void Out_of_moves_the_offer_sells_five_moves_for_its_price_or_says_the_coins_are_short(float balance, bool affordable)
    {
        var (host, hud) = PlayUntilTheOffer(balance);
        var offer = hud.outOfMovesPanel;
        Assert.Equal("100", offer.continueText.Text);
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.balanceText.Text);

        offer.continueCostButton.Click();
        host.Advance(0.5f);

        if (affordable)
        {
            // The level had reached zero moves, so the count is now exactly the five that were
            // bought.
            Assert.Equal(5, UIController.instance!.MovesCount);
            Assert.False(offer.popup.IsOpen);
            Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
            Assert.Equal(balance - 100f, CanvasController.instance!.Currency);
        }
        else
        {
            // Short of coins, the shop opens on its coin packs; its back button returns to the offer.
            Assert.Equal(0, UIController.instance!.MovesCount);
            Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
            Assert.Same(ShopView.Instance!.ScrollViewFullShop[ShopView.Category.Soft], ShopView.Instance.CurrentPage);
            Assert.False(offer.popup.IsOpen);
            Assert.Equal(balance, CanvasController.instance!.Currency);
        }
    }

    [Fact]
    public void Giving_up_the_offer_ends_the_level_with_the_loss_panel()
    {
        var (host, hud) = PlayUntilTheOffer(0f);

        hud.outOfMovesPanel.giveUpButton.Click();
        host.Advance(1f);

        // Giving up marks the level as completed even though it was lost, so this flag alone does
        // not mean a win.
        Assert.True(UIController.instance!.isLevelCompleted);
        Assert.True(hud.lossPanel.popup.IsOpen);
        Assert.False(hud.outOfMovesPanel.popup.IsOpen);
        Assert.Equal("Level 2", hud.lossPanel.levelText.Text);
    }

    // Level 2 of the blue board with one move: throw it, and step until the out-of-moves offer is up.
    private static (HeadlessHost Host, GameHud Hud) PlayUntilTheOffer(float balance)
    {
        var host = new HeadlessHost(seed: 2);
        // The balance has to be stored before the game starts, so that the offer finds it.
        Prefs.SetFloat(CoinBalance.CurrencyKey, balance);
        // A goal of 500 blue cannot be met with the single move, so the throw is certain to lead
        // to the offer.
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 2, SkipTutorials = true, Content = PlayContent.BlueBoard(blue: 500, moves: 1) });
        // Throwing makes sense only once a stack waits at the center and the move count is loaded;
        // the null checks cover the frames before either controller exists.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true && UIController.instance?.MovesCount == 1, maxFrames: 3_000));
        InteractionController.instance!.SimulationInjection(0.5f);
        Assert.True(host.StepUntil(() => ScreenManager.instance!.lastScreen == Screen.FAIL, maxFrames: 6_000));
        host.Advance(0.5f);
        return (host, GameHud.instance!);
    }
}
