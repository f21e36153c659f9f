using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

public class ShippedLevelsTests
{
    private static readonly LevelCatalog Catalog = LevelCatalog.Load(ContentLoader.FromDefaultRoot());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shipped_levels_load_and_have_an_allowance_for_both_move_count_indexes(int moveCountIndex) =>
        Catalog.CheckMoveCountIndex(moveCountIndex);

    [Fact]
    public void Shipped_boards_fit_eight_lanes_by_ten_squares_and_leave_somewhere_to_throw()
    {
        Assert.True(Catalog.GridLevels.Count >= 3);
        Assert.All(Catalog.GridLevels, level =>
        {
            var size = level.levelData.GridData;
            Assert.InRange(size.row, 1, 8);
            Assert.InRange(size.column, 2, 10);
            var board = new Fernhollow.Game.Board.Grid(size.row, size.column, 1f, level.levelData.EntityDatas);
            Assert.Contains(Enumerable.Range(0, size.row), r => board.EntityMatrix[r, 0].entityType == EntityType.Empty);
        });
    }

    [Fact]
    public void The_first_level_suits_the_first_throw_tutorial()
    {
        var first = Catalog.GridLevels[0];
        var rows = first.levelData.GridData.row;

        // Every row centre is an accepted tutorial throw only on a board of 4 or 6 rows.
        Assert.Contains(rows, new[] { 4, 6 });

        // The tutorial deals Blue, then Green, then Orange stacks of 5: each needs a front pile of its colour to complete 10.
        var board = new Fernhollow.Game.Board.Grid(rows, first.levelData.GridData.column, 1f, first.levelData.EntityDatas);
        var frontColours = Enumerable.Range(0, rows)
            .Select(r => Enumerable.Range(0, board.height).Select(c => board.EntityMatrix[r, c]).First(s => s.entityType != EntityType.Empty))
            .Select(s => s.stackList[0].ItemType)
            .ToHashSet();
        Assert.Superset(new HashSet<ItemType> { ItemType.Blue, ItemType.Green, ItemType.Orange }, frontColours);
    }
}
