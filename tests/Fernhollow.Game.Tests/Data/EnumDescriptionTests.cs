/*
 * Pins the text that `GetEnumDescription` gives for item kinds and other enumerations, and the
 * numeric values of some item kinds.
 */
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Data;

public class EnumDescriptionTests
{
    /// <summary>
    /// Several kinds can share a text, as `Box` and `DragonEgg` do, so a description cannot be
    /// turned back into a kind.
    /// </summary>
    [Theory]
    [InlineData(ItemType.SunBlossom, "Lift")]
    [InlineData(ItemType.Box, "Obstacle")]
    [InlineData(ItemType.DragonEgg, "Obstacle")]
    [InlineData(ItemType.Rainbow, "Rainbow")]
    [InlineData(ItemType.Red, "Red")]
    [InlineData(ItemType.NotDefined, "NotDefined")]
    public void An_item_kind_reads_as_its_description_or_its_name(ItemType item, string expected) =>
        Assert.Equal(expected, item.GetEnumDescription());

    [Fact]
    public void Other_enumerations_read_as_their_names() =>
        Assert.Equal("ColumnDestroyer", PowerUpType.ColumnDestroyer.GetEnumDescription());

    /// <summary>
    /// These numbers also serve as table indexes: `Red` at 0 to `DarkBlue` at 9 match the ten block
    /// colour entries, so renumbering would shift colours.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Red, 0)]
    [InlineData(ItemType.DarkBlue, 9)]
    [InlineData(ItemType.Rainbow, 10)]
    [InlineData(ItemType.NotDefined, 14)]
    public void Item_kinds_keep_the_values_stored_in_level_data(ItemType item, int value) =>
        Assert.Equal(value, (int)item);
}
