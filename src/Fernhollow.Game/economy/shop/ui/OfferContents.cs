namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>The line under an offer's title that says what it holds ("2 500 coins · +6 boosters · no adverts").</summary>
internal static class OfferContents
{
    /// <summary>The contents of <paramref name="offer"/>; soft quantities carry "+" only with the classic visuals.</summary>
    public static string Describe(PurchaseConfig offer, bool newVisuals)
    {
        var parts = new List<string>();
        if (offer.SoftQuantity > 0)
            parts.Add((newVisuals ? string.Empty : "+") + Purchases.GantryIAPManager.Grouped(offer.SoftQuantity) + " coins");
        if (offer.HardQuantity > 0)
            parts.Add("+" + Purchases.GantryIAPManager.Grouped(offer.HardQuantity) + " gems");
        if (offer.SkipItQuantity > 0)
            parts.Add("+" + Purchases.GantryIAPManager.Grouped(offer.SkipItQuantity) + " skip-its");
        if (offer.HasBooster)
            parts.Add("+" + Purchases.GantryIAPManager.Grouped(offer.boosters.Sum(b => b.Amount)) + " boosters");
        if (offer.HasNoAds)
            parts.Add("no adverts");
        // Two parts fit on a line of the card; more go on a second line.
        return parts.Count <= 2 ? string.Join(" · ", parts) : string.Join(" · ", parts.Take(2)) + "\n" + string.Join(" · ", parts.Skip(2));
    }
}
