using Fernhollow.Engine;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// Readies the board's pools for a level before its board is dealt, as a loading screen would, so that play takes
/// blocks, groups and cells (with their count labels) from the pools instead of growing them. Off unless the host asks
/// for it (the window does): warming makes the pooled objects live in another order than play would, and the
/// simulator's seeded logs depend on that order.
/// </summary>
public static class BoardPoolWarming
{
    // Room over the dealt board for what is in flight at once: the throw stack, a refill, a merge's carried blocks.
    private const float Headroom = 1.5f;
    private const int ThrowStackCells = 3;

    private static readonly PerGameSlot<object> Enabled = new();

    /// <summary>True when this game warms its pools for every level it deals.</summary>
    public static bool IsEnabled => Enabled.Get() is not null;

    /// <summary>Makes this game warm its pools for every level it deals from now on.</summary>
    public static void Enable() => Enabled.Set(Enabled);

    /// <summary>What the board of <paramref name="level"/> holds when dealt, with room for play: cells, groups and blocks.</summary>
    public static (int Cells, int Groups, int Blocks) Needs(Level level)
    {
        var cells = 0;
        var groups = 0;
        var blocks = 0;
        foreach (var square in level.levelData.EntityDatas)
        {
            if (square.entityType == EntityType.Empty)
                continue;
            cells++;
            groups += square.stackList.Count;
            foreach (var group in square.stackList)
                blocks += group.InitialStackedUpValue;
        }

        return (cells + ThrowStackCells, Room(groups), Room(blocks));
    }

    /// <summary>
    /// Sizes the books of the current game's cell, group and block pools for <paramref name="level"/>'s board, warmed or
    /// not, so dealing it and playing on do not grow them; unlike warming it makes no item.
    /// </summary>
    public static void MakeRoomFor(Level level)
    {
        if (ObjectPoolingManager.Instance is not { } pools)
            return;
        var (cells, groups, blocks) = Needs(level);
        pools.MultiOjectControllerPool.MakeRoom(cells);
        pools.StandardStackUpControllerPool.MakeRoom(groups);
        pools.StandardBaseObjectControllerPool.MakeRoom(blocks);
    }

    /// <summary>Warms the pools of the current game for <paramref name="level"/> when this game asked for it.</summary>
    public static void WarmFor(Level level)
    {
        if (!IsEnabled || ObjectPoolingManager.Instance is not { } pools)
            return;
        var (cells, groups, blocks) = Needs(level);
        pools.MultiOjectControllerPool.Warm(cells, static cell => cell.PrepareLabel());
        pools.StandardStackUpControllerPool.Warm(groups);
        pools.StandardBaseObjectControllerPool.Warm(blocks, static block => (block as SphereObjectController)?.PrepareLabel());
    }

    private static int Room(int count) => (int)MathF.Ceiling(count * Headroom);
}
