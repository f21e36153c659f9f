/*
 * Checks the navigation bar, first alone and then together with the shop at home. Bar builds it on
 * an empty canvas and records the shop events it raises, while ButtonOf and Tap let the tests
 * press a page's button as a player would. The selected page is kept by the shared NavBarManager,
 * which tells the buttons and page screens what to show. The last test starts the real home screen
 * to check that bar and shop keep in step without answering each other forever.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.NavBar;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Tests.Shell;

public class NavBarTests
{
    // The bar on a canvas of its own, with only the main page available, as the home screen builds it.
    private static (HeadlessHost Host, NavBarView View, List<bool> ShopViews) Bar()
    {
        var host = new HeadlessHost(seed: 0);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = NavBarBuilder.Build(canvas.Transform, ScrollMenuType.MainMenu, ScrollMenuType.Shop, ScrollMenuType.League);
        var shopViews = new List<bool>();
        // The list keeps the events in order, so a test can tell a missing event from a repeated
        // one.
        NavBarEvents.OnShopView += shopViews.Add;
        // One frame lets the new objects start and the layout give the buttons their size.
        host.Step();
        return (host, view, shopViews);
    }

    /// <summary>
    /// Throws if a page has no button or more than one, so a wrongly built bar fails right here.
    /// </summary>
    private static NavBarButton ButtonOf(NavBarView view, ScrollMenuType page) => view.Buttons.Single(b => b.ScrollMenuType == page);

    private static void Tap(HeadlessHost host, NavBarButton button) => host.Tap(button.GameObject.GetComponent<UiButton>()!);

    [Fact]
    public void The_bar_opens_on_the_main_page_with_pages_not_built_yet_locked()
    {
        var (_, view, _) = Bar();
        Assert.Equal(ScrollMenuType.MainMenu, NavBarManager.Instance.CurrentMenuType);
        Assert.True(ButtonOf(view, ScrollMenuType.MainMenu).SelectedPanel!.ActiveSelf);
        // The shop and league pages were passed to the builder and are open; these two were not,
        // and so are locked.
        Assert.Equal([ScrollMenuType.WeeklyQuests, ScrollMenuType.DailySpin], view.Buttons.Where(b => b.IsLocked).Select(b => b.ScrollMenuType));
        Assert.All(view.Buttons.Where(b => b.IsLocked), b => Assert.Equal("SOON", b.Title!.Text));
    }

    [Fact]
    public void Opening_the_shop_tells_the_shop_view_once_and_leaving_it_for_the_league_hides_it()
    {
        var (host, view, shopViews) = Bar();
        Tap(host, ButtonOf(view, ScrollMenuType.Shop));
        Assert.Equal([true], shopViews);
        Tap(host, ButtonOf(view, ScrollMenuType.League));
        Assert.Equal([true, false], shopViews);
        Tap(host, ButtonOf(view, ScrollMenuType.MainMenu));
        // Moving from the league to the main page adds no event, because the shop was already
        // hidden by the step before.
        Assert.Equal([true, false], shopViews);
    }

    [Fact]
    public void Selecting_a_page_grows_its_button_over_a_quarter_second_on_real_time_and_shrinks_the_last_one()
    {
        var (host, view, _) = Bar();
        // Game time is stopped to show that the growth runs on real time, as it must when the game
        // is paused.
        host.Services.Clock.TimeScale = 0f;
        var home = ButtonOf(view, ScrollMenuType.MainMenu);
        var league = ButtonOf(view, ScrollMenuType.League);
        var homeWidth = home.GameObject.GetComponent<UiRect>()!.LocalSize.X;
        Tap(host, league);
        // Waits slightly longer than the animation, so that the final values can be compared
        // exactly.
        host.Advance(NavBarButton.SelectionSeconds + 0.05f);

        // The selected button takes 1.6 shares of the width against 1 for the others, so it grows
        // and the previous one becomes narrower than it was at the start.
        Assert.Equal((1.6f, 1f), (league.Layout!.FlexibleWeight, home.Layout!.FlexibleWeight));
        Assert.Equal(22f, league.Icon!.AnchoredPosition.Y);
        Assert.True(league.GameObject.GetComponent<UiRect>()!.LocalSize.X > home.GameObject.GetComponent<UiRect>()!.LocalSize.X);
        Assert.True(home.GameObject.GetComponent<UiRect>()!.LocalSize.X < homeWidth);
        Assert.False(home.SelectedPanel!.ActiveSelf);
    }

    [Fact]
    public void A_locked_button_tapped_twice_keeps_its_tooltip_for_three_seconds_after_the_second_tap()
    {
        var (host, view, _) = Bar();
        var quests = ButtonOf(view, ScrollMenuType.WeeklyQuests);
        Tap(host, quests);
        host.Advance(2f);
        Tap(host, quests);
        // This is 4.5 seconds after the first tap but only 2.5 after the second, so the tooltip is
        // still up only if the second tap restarted the three seconds. The next 0.6 seconds bring
        // it to 3.1, past the limit.
        host.Advance(2.5f);
        Assert.True(quests.IsTooltipShown);
        host.Advance(0.6f);
        Assert.False(quests.IsTooltipShown);
        // Tapping a locked button shows the tooltip but never selects its page.
        Assert.Equal(ScrollMenuType.MainMenu, NavBarManager.Instance.CurrentMenuType);
    }

    [Fact]
    public void Unlocking_a_page_and_marking_news_show_on_its_button_at_once()
    {
        var (host, view, _) = Bar();
        var spin = ButtonOf(view, ScrollMenuType.DailySpin);
        NavBarManager.Instance.SetLocked(ScrollMenuType.DailySpin, false);
        NavBarManager.Instance.SetNotification(ScrollMenuType.DailySpin, true);
        // No frame is stepped after the two calls, so the button has to change within them.
        Assert.False(spin.IsLocked);
        Assert.Equal("Spin", spin.Title!.Text);
        Assert.True(spin.Notification!.ActiveSelf);
        var opened = 0;
        // A page can carry an action of its own; one tap runs it once and also selects the page.
        spin.PageAction = () => opened++;
        Tap(host, spin);
        Assert.Equal((1, ScrollMenuType.DailySpin), (opened, NavBarManager.Instance.CurrentMenuType));
    }

    [Fact]
    public void A_page_screen_stays_under_the_pages_that_open_over_it_and_hides_for_the_others()
    {
        // The bar is built only for its side effect here: it sets up the manager that the screen
        // registers with.
        var (_, _, _) = Bar();
        var screen = new GameObject("League Screen").AddComponent<PlaceholderNavBarScreen>();
        screen.ScrollMenuType = ScrollMenuType.League;
        // The page type has to be set before this call, so that the screen is tied to the league
        // page.
        screen.Initialize();
        var manager = NavBarManager.Instance;
        manager.OpenMenu(ScrollMenuType.League);
        Assert.True(screen.GameObject.ActiveSelf);
        // The heart page opens over the league, so the league screen stays active beneath it. The
        // shop takes its place instead and hides it.
        manager.OpenMenu(ScrollMenuType.Heart);
        Assert.True(screen.GameObject.ActiveSelf);
        manager.OpenMenu(ScrollMenuType.League);
        manager.OpenMenu(ScrollMenuType.Shop);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_home_the_shop_page_and_the_shop_follow_each_other_whichever_is_used()
    {
        var host = new HeadlessHost(seed: 0);
        var run = OpenTargets.Start(OpenTargets.Find("home"));
        // Home is reached through the same targets the game can be opened on, which gives the real
        // bar and shop instead of the bare bar used above.
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 3_000));
        var view = host.Services.Scene.FindAll<NavBarView>().Single();
        var shown = new List<bool>();
        ShopEvents.OnShopView += shown.Add;

        Tap(host, ButtonOf(view, ScrollMenuType.Shop));
        host.Advance(0.5f);
        Assert.Equal([true], shown);
        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);

        // This time the shop is left by changing the screen and not through the bar, and the bar
        // must follow back to the main page.
        ScreenManager.instance.ChangeScreen(Screen.HOME);
        Assert.Equal(ScrollMenuType.MainMenu, NavBarManager.Instance.CurrentMenuType);

        ShopEvents.RaiseShopView(true);
        Assert.Equal(ScrollMenuType.Shop, NavBarManager.Instance.CurrentMenuType);
        // The second entry comes from the event raised by hand. Had the bar answered it by raising
        // the event again, there would be a third.
        Assert.Equal([true, true], shown);
    }
}
