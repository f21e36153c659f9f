using System.Text.Json.Serialization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Economy.Store;

/// <summary>The products of the store with their prices, and which of them removes adverts, read from <see cref="ContentPath"/>.</summary>
public sealed class StoreCatalogue : IValidatedContent
{
    /// <summary>The content file holding the catalogue.</summary>
    public const string ContentPath = "shop/store_products.json";

    /// <summary>Every product the store sells.</summary>
    [JsonRequired]
    public List<StoreProduct> products = [];

    /// <summary>The product that removes adverts for good.</summary>
    [JsonRequired]
    public string noAdsProductId = string.Empty;

    /// <summary>Reads and checks the catalogue.</summary>
    public static StoreCatalogue Load(ContentLoader loader) => loader.Load<StoreCatalogue>(ContentPath);

    /// <summary>The product with <paramref name="productId"/>, or null when the store does not sell it.</summary>
    public StoreProduct? Find(string productId) => products.Find(p => p.productId == productId);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < products.Count; i++)
        {
            var product = products[i];
            var at = $"{nameof(products)}[{i}]";
            check.Require(IsReverseDomain(product.productId), $"{at}.{nameof(StoreProduct.productId)}", $"'{product.productId}' is not a product id in reverse-domain form (com.example.item)");
            check.Require(ids.Add(product.productId), $"{at}.{nameof(StoreProduct.productId)}", $"repeats '{product.productId}'");
            check.Require(!string.IsNullOrWhiteSpace(product.title), $"{at}.{nameof(StoreProduct.title)}", "must not be empty");
            check.Require(product.price > 0m, $"{at}.{nameof(StoreProduct.price)}", $"must be above 0, not {product.price}");
            check.Require(product.isoCurrencyCode.Length == 3 && product.isoCurrencyCode.All(char.IsAsciiLetterUpper), $"{at}.{nameof(StoreProduct.isoCurrencyCode)}", $"'{product.isoCurrencyCode}' is not a three-letter ISO currency code");
        }

        var noAds = Find(noAdsProductId);
        check.Require(noAds is not null, nameof(noAdsProductId), $"'{noAdsProductId}' is not one of the products");
        check.Require(noAdsProductId.EndsWith(".noads", StringComparison.Ordinal), nameof(noAdsProductId), "must end in \".noads\"");
        check.Require(noAds is { consumable: false }, nameof(noAdsProductId), "must name a product that is not consumable: adverts stay removed");
    }

    private static bool IsReverseDomain(string id)
    {
        var parts = id.Split('.');
        return parts.Length >= 3 && parts.All(p => p.Length > 0 && p.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'));
    }
}
