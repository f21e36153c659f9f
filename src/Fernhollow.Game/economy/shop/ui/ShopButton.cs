using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>The round button with a coin pile that opens the shop, for the home screen.</summary>
public static class ShopButton
{
    /// <summary>Builds the button under <paramref name="parent"/> at its lower-left corner, <paramref name="offset"/> in.</summary>
    public static UiButton Build(Transform parent, Vector2 offset)
    {
        var button = UiBuild.Button("Shop Button", parent, new Vector2(0f, 0f), new Vector2(124f, 124f), offset, HudPalette.Gold.Shade(0.95f), string.Empty);
        ShopIcons.Build("offer_coins", button.Button.Transform, new Vector2(0.5f, 0.5f), 64f, new Vector2(0f, 14f));
        UiBuild.Text("Caption", button.Button.Transform, new Vector2(0.5f, 0f), new Vector2(124f, 40f), new Vector2(0f, 10f), "Shop", 28f, Engine.Rendering.Color.White).Outlined(2.5f);
        button.Button.OnClick += () => ShopEvents.RaiseShopView(true);
        return button.Button;
    }
}
