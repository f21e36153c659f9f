/*
 * Checks that a visual table component filled from the game content supplies the colour and sprite
 * lookups in GlobalVariables, and that destroying its object clears both the static instance and
 * the global tables.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using VisualTable = Fernhollow.Game.Economy.Kelvane.DataManager;

namespace Fernhollow.Game.Tests.Economy;

public class VisualTableTests
{
    [Fact]
    public void TheSceneTableFeedsThePerColourTablesUntilItIsDestroyed()
    {
        _ = new HeadlessHost();
        var holder = new GameObject("visuals");
        var table = holder.AddComponent<VisualTable>();
        table.Fill(BoardVisualTables.Load(ContentLoader.FromDefaultRoot()));

        Assert.Same(table, VisualTable.instance);
        Assert.Equal(Color.FromHex("#5B9BFF"), table.objectColors[(int)ItemType.Blue]);
        var blue = GlobalVariables.ObjectColorTypeColorPair[ItemType.Blue];
        // Each channel is its hex byte over 255: 5B is 91, about 0.357, 9B is 155, about 0.608,
        // and FF gives 1.
        Assert.Equal((0x5B / 255f, 0x9B / 255f, 1f), (blue.X, blue.Y, blue.Z));
        Assert.Equal("goal_dragonegg", GlobalVariables.ObjectSpriteTypeSpritePair[ItemType.DragonEgg]);

        holder.Destroy();
        // No frame is stepped after Destroy, so the references must be cleared at once.
        Assert.Null(VisualTable.instance);
        Assert.Null(GlobalVariables.VisualTables);
    }
}
