using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>
/// The shop's authored content: the store's products and the offers and catalogue items that sell them, checked
/// together so every store offer names a product the store sells and every bundle grants something.
/// </summary>
public sealed class ShopContent
{
    private static readonly PerGameSlot<ShopContent> Installed = new();

    private ShopContent(StoreCatalogue products, ShopData shop)
    {
        Products = products;
        Shop = shop;
    }

    /// <summary>The current game's shop content, read from the default content folder on first use unless installed.</summary>
    public static ShopContent Current
    {
        get => Installed.GetOrCreate(() => Load(ContentLoader.FromDefaultRoot()));
        set => Installed.Set(value);
    }

    /// <summary>The store's products.</summary>
    public StoreCatalogue Products { get; }

    /// <summary>The offers and the catalogue shop.</summary>
    public ShopData Shop { get; }

    /// <summary>Reads and checks both shop files.</summary>
    public static ShopContent Load(ContentLoader loader) => Create(StoreCatalogue.Load(loader), loader.Load<ShopData>(ShopData.ContentPath));

    /// <summary>Checks <paramref name="shop"/> against <paramref name="products"/>; throws naming the offers file and the field at fault.</summary>
    public static ShopContent Create(StoreCatalogue products, ShopData shop)
    {
        ShopDataRules.Validate(shop, products, new ContentCheck(ShopData.ContentPath));
        return new ShopContent(products, shop);
    }

    /// <summary>The offer with <paramref name="id"/>, or null.</summary>
    public PurchaseConfig? FindOffer(string id) => Shop.offers.Find(o => o.ID == id);
}
