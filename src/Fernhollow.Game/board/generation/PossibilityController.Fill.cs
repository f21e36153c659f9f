using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

public sealed partial class PossibilityController
{
    // Copy of the level's colour list taken at each fill.
    private readonly List<ItemType> gridObjects = new();

    /// <summary>
    /// Fills the pool from the goals (10 blocks per remaining count, SunBlossom lifts with their surplus) and tops up
    /// colour-list colours that have no blocks. A refill adds another batch on top and leaves the SunBlossom count alone.
    /// </summary>
    public void FillPool(bool isRefill)
    {
        var source = Random;
        gridObjects.Clear();
        foreach (var entry in scene.Level.gridObjects)
            gridObjects.Add(entry.ItemType);

        var goalTotal = 0;
        foreach (var goal in scene.GoalEntries)
        {
            switch (goal.ItemType)
            {
                case ItemType.Box:
                case ItemType.DragonEgg:
                    break;
                case ItemType.Rainbow:
                    var rainbowCount = AtLeastOne(goal.CurrentValue);
                    goalTotal = checked(goalTotal + rainbowCount);
                    SpreadOverColourList(10 * rainbowCount);
                    break;
                case ItemType.SunBlossom:
                    if (isRefill)
                        break;
                    goalTotal = checked(goalTotal + goal.CurrentValue);
                    itemPool[ItemType.SunBlossom] = SunBlossomBlocks(goal.CurrentValue);
                    break;
                default:
                    var count = AtLeastOne(goal.CurrentValue);
                    AddItemToPool(goal.ItemType, 10 * count);
                    goalTotal += count;
                    break;
            }
        }

        var topUp = (int)MathF.Ceiling(GridObjectsPercantage * Math.Max(goalTotal, 1) / 100f) * 10;
        foreach (var colour in gridObjects)
        {
            if (!itemPool.TryGetValue(colour, out var current) || current == 0)
                itemPool[colour] = topUp;
        }

        void SpreadOverColourList(int blocks)
        {
            // An empty colour list has nowhere to put a Rainbow goal's blocks.
            var size = gridObjects.Count;
            if (size == 0)
                return;
            var share = blocks / size;
            foreach (var colour in gridObjects)
                AddItemToPool(colour, share);
            for (var left = blocks - share * size; left > 0; left--)
                AddItemToPool(gridObjects[source.Range(0, size)], 1);
        }
    }

    // A met goal (remaining 0) still puts one batch of its colour in the pool.
    private static int AtLeastOne(int currentValue) => currentValue == 0 ? 1 : currentValue;

    // Ten blocks per lift, with the surplus rounded up to whole lifts (single precision, as tuned).
    private int SunBlossomBlocks(int remaining) =>
        (int)MathF.Ceiling((PositiveSunBlossomThresholdPercentage + 100f) * remaining / 100f) * 10;
}
