using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>The shop's own colours beside the game screen's palette.</summary>
internal static class ShopPalette
{
    /// <summary>Behind the shop's lists.</summary>
    public static readonly Color Backdrop = Color.FromHex("#2C5D7C");

    /// <summary>The gem colour.</summary>
    public static readonly Color Gem = Color.FromHex("#B45CF0");

    /// <summary>Booster chests.</summary>
    public static readonly Color Chest = Color.FromHex("#A4683A");

    /// <summary>The advert sign.</summary>
    public static readonly Color Advert = Color.FromHex("#2F9BD8");

    /// <summary>Gifts.</summary>
    public static readonly Color Gift = Color.FromHex("#E0475B");

    /// <summary>The discount badge.</summary>
    public static readonly Color Discount = Color.FromHex("#E8504A");

    /// <summary>A tab.</summary>
    public static readonly Color Tab = Color.FromHex("#E0A92A");

    /// <summary>The tab of the page on screen.</summary>
    public static readonly Color SelectedTab = Color.FromHex("#F2764B");

    /// <summary>Section headers.</summary>
    public static readonly Color Section = Color.FromHex("#FFE7A8");
}
