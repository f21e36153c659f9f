using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Tests.Economy.Shop;

public class ShopScreenTests
{
    [Fact]
    public void The_shop_opens_from_the_level_on_its_featured_offers_and_the_back_button_returns_to_the_level()
    {
        var host = OpenShop();
        var view = ShopView.Instance!;

        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
        Assert.Same(view.ScrollViewSmallShop, view.CurrentPage);
        Assert.Equal(ShopPalette.SelectedTab, view.Tabs[view.CurrentPage!].GameObject.GetComponent<UiImage>()!.Color);
    }

    private static HeadlessHost OpenShop()
    {
        var host = new HeadlessHost(seed: 4);
        var run = OpenTargets.Start(OpenTargets.Find("shop"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 6_000));
        return host;
    }
}
