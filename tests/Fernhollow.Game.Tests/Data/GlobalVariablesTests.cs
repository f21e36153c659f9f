/*
 * Checks the lookups that `GlobalVariables` builds from an `IVisualTables`, where an item kind's
 * numeric value is its index in the source list. The state behind these static members belongs to
 * the current game, so each test makes its own `HeadlessHost` before it touches them. The nested
 * `Tables` writes the source and the index into each value, which lets an assertion show where an
 * entry came from.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Data;

public sealed class GlobalVariablesTests : IDisposable
{
    // The tables belong to one game: each test runs in a game of its own.
    private readonly HeadlessHost host = new();

    [Fact]
    public void Tables_are_copied_index_by_index_from_the_visual_tables()
    {
        GlobalVariables.VisualTables = new Tables("a");

        Assert.Equal("a-mat-3", GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Cyan]);
        // `DarkBlue` has the value 9. Object colours carry the index in X and text colours carry
        // it in Y, so mixing up the two lists would fail here.
        Assert.Equal(new Vector4(9, 0, 0, 1), GlobalVariables.ObjectColorTypeColorPair[ItemType.DarkBlue]);
        Assert.Equal(new Vector4(0, 2, 0, 1), GlobalVariables.ObjectTextColor[ItemType.Green]);
        Assert.Equal("a-goal-13", GlobalVariables.ObjectSpriteTypeSpritePair[ItemType.DragonEgg]);
    }

    [Fact]
    public void A_key_outside_the_filled_range_is_an_error()
    {
        GlobalVariables.VisualTables = new Tables("a");

        // Ten materials fill keys 0 to 9, so `Rainbow` at 10 is the first key outside. Fourteen
        // goal sprites fill 0 to 13, which leaves out `NotDefined` at 14.
        Assert.Throws<KeyNotFoundException>(() => GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Rainbow]);
        Assert.Throws<KeyNotFoundException>(() => GlobalVariables.ObjectSpriteTypeSpritePair[ItemType.NotDefined]);
    }

    [Fact]
    public void New_visual_tables_replace_the_copied_ones()
    {
        GlobalVariables.VisualTables = new Tables("a");
        // This read makes sure the pairs from "a" have been copied before the tables are replaced;
        // without it a stale copy could go unnoticed.
        _ = GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Red];

        GlobalVariables.VisualTables = new Tables("b");

        Assert.Equal("b-mat-0", GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Red]);
    }

    [Fact]
    public void Using_the_tables_before_any_visual_tables_exist_says_so()
    {
        GlobalVariables.VisualTables = null;

        Assert.Throws<InvalidOperationException>(() => GlobalVariables.ObjectTextColor[ItemType.Red]);
    }

    [Fact]
    public void Each_game_has_its_own_tables_and_pool_generator()
    {
        GlobalVariables.VisualTables = new Tables("a");
        // Constructing the controller is what makes it the `Instance` of the current game, as the
        // last assertions confirm.
        var pool = new Fernhollow.Game.Board.Generation.PossibilityController(new Fernhollow.Game.Tests.Board.Generation.FakeScene(ItemType.Red));

        // A new host makes its own game current, so the tables and the pool generator set above
        // are no longer visible.
        var other = new HeadlessHost();
        Assert.Null(GlobalVariables.VisualTables);
        Assert.Throws<InvalidOperationException>(() => Fernhollow.Game.Board.Generation.PossibilityController.Instance);

        // Switching back must bring the first game's state back unchanged, down to the same pool
        // object.
        host.Services.MakeCurrent();
        Assert.Equal("a-mat-0", GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Red]);
        Assert.Same(pool, Fernhollow.Game.Board.Generation.PossibilityController.Instance);
        // Keeps the second host reachable up to this point, so it cannot be collected while the
        // test still compares the two games.
        GC.KeepAlive(other);
    }

    public void Dispose() => GlobalVariables.VisualTables = null;

    /// <summary>
    /// With prefix "a", material 3 reads `a-mat-3`, so both the table set and the index can be read
    /// from a result.
    /// </summary>
    private sealed class Tables(string prefix) : IVisualTables
    {
        public IReadOnlyList<string> objectMaterials { get; } = Enumerable.Range(0, 10).Select(i => $"{prefix}-mat-{i}").ToList();

        public IReadOnlyList<Vector4> objectColors { get; } = Enumerable.Range(0, 10).Select(i => new Vector4(i, 0, 0, 1)).ToList();

        public IReadOnlyList<Vector4> textColors { get; } = Enumerable.Range(0, 10).Select(i => new Vector4(0, i, 0, 1)).ToList();

        public IReadOnlyList<string> goalSprites { get; } = Enumerable.Range(0, 14).Select(i => $"{prefix}-goal-{i}").ToList();
    }
}
