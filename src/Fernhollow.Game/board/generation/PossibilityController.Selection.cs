using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

public sealed partial class PossibilityController
{
    /// <summary>
    /// Composes <paramref name="itemCount"/> groups of distinct colours, weighted by the pool's counts, and takes them
    /// from the pool. After the useless-throw limit, or in the last two moves with the assist on (center stacks only),
    /// the first group has the essential colour.
    /// </summary>
    public OrderedDictionary<ItemType, int> SelectWeightedRandomItems(int itemCount, bool isFiltered, bool isCenterObj)
    {
        var selection = Select(itemCount, isFiltered, isCenterObj, canRefill: true);
        foreach (var (colour, count) in selection)
            RemoveItemFromPool(colour, count);
        return selection;
    }

    /// <summary>One colour drawn from the pool weighted by count (SunBlossom left out for a center stack); nothing is taken.</summary>
    public ItemType SelectWightedRandomItem(bool isCenterObject)
    {
        var working = WorkingSet(isCenterObject);
        if (Total(working) == 0)
        {
            FillPool(true);
            working = WorkingSet(isCenterObject);
        }

        // A pool that stays empty after a refill (no goal colours, no colour list) has nothing to deal.
        var total = Total(working);
        return total == 0 ? ItemType.NotDefined : Walk(working, Random.Range(0, total));
    }

    private OrderedDictionary<ItemType, int> Select(int itemCount, bool isFiltered, bool isCenterObj, bool canRefill)
    {
        var working = WorkingSet(isFiltered);
        var essential = ItemType.NotDefined;
        var result = new OrderedDictionary<ItemType, int>(ItemTypeComparer.Instance);
        for (var i = 0; i < itemCount; i++)
        {
            if (isGridReady && ErrorCompensation)
            {
                ErrorCompensation = false;
                currentErrorCompensationCount = 0;
                if (TryAppendEssential())
                    continue;
            }

            var sum = Total(working);
            if (sum == 0)
            {
                if (canRefill)
                {
                    FillPool(true);
                    return Select(itemCount, isFiltered, isCenterObj, canRefill: false);
                }

                // Even a fresh refill cannot give this many distinct colours: deal the groups found so far.
                Log.Warning($"The pool holds too few colours for {itemCount} groups; dealing {result.Count}.");
                break;
            }

            if (isCenterObj && HasAssistLessThanThreeMoves && scene.MovesCount <= 2 && essential == ItemType.NotDefined && TryAppendEssential())
                continue;

            var picked = Walk(working, Random.Range(0, sum));
            var colour = picked == essential ? Substitute(essential, result) : picked;
            Remove(working, picked);

            // The substitute leaves the draw too, so a later draw cannot repeat it.
            Remove(working, colour);
            Append(colour);
        }

        return result;

        bool TryAppendEssential()
        {
            // When the search finds no colour the group is drawn the ordinary way instead of dealing an undefined colour.
            var found = GetEssentialType();
            if (found == ItemType.NotDefined)
                return false;
            essential = found;
            Append(found);
            return true;
        }

        void Append(ItemType colour)
        {
            if (colour != ItemType.NotDefined && !result.ContainsKey(colour))
                result.Add(colour, GetStackCount(colour, isCenterObj));
        }
    }

    // The first pool colour that is neither SunBlossom, the essential colour nor already dealt; Red when there is none.
    private ItemType Substitute(ItemType essential, OrderedDictionary<ItemType, int> dealt)
    {
        foreach (var colour in itemPool.Keys)
        {
            if (colour != ItemType.SunBlossom && colour != essential && !dealt.ContainsKey(colour))
                return colour;
        }

        return ItemType.Red;
    }

    private List<KeyValuePair<ItemType, int>> WorkingSet(bool withoutSunBlossom)
    {
        var working = new List<KeyValuePair<ItemType, int>>(itemPool.Count);
        foreach (var entry in itemPool)
        {
            if (!withoutSunBlossom || entry.Key != ItemType.SunBlossom)
                working.Add(entry);
        }

        return working;
    }

    private static int Total(List<KeyValuePair<ItemType, int>> working)
    {
        var total = 0;
        foreach (var entry in working)
            total = checked(total + entry.Value);
        return total;
    }

    // Walks the colours in pool order: the first whose count exceeds what is left of the draw is picked.
    private static ItemType Walk(List<KeyValuePair<ItemType, int>> working, int draw)
    {
        foreach (var (colour, count) in working)
        {
            if (draw < count)
                return colour;
            draw -= count;
        }

        return ItemType.NotDefined;
    }

    private static void Remove(List<KeyValuePair<ItemType, int>> working, ItemType colour)
    {
        var index = working.FindIndex(entry => entry.Key == colour);
        if (index >= 0)
            working.RemoveAt(index);
    }
}
