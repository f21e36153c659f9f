/*
 * Checks where LayoutGroup places its children in a column, a row and a grid, and how tall a
 * wrapped text grows inside a column. Each test builds a group with the shared helper, changes its
 * settings, then steps the host one frame, because boxes and sizes are read only after the layout
 * has run. Expected numbers follow from a group corner at (100, 100), the padding and a gap of 5,
 * with Y growing upwards.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Padding takes 10 at each side and 20 above and below. The helper returns before any frame
    /// has run, so a test can still set columns, weights or stretching and have them count in the
    /// first layout.
    /// </summary>
    private static (UiFixture Ui, LayoutGroup Group, List<UiRect> Children) Group(LayoutDirection direction, Vector2 size, params Vector2[] children)
    {
        var ui = new UiFixture();
        var holder = ui.Element("Group", new Vector2(100f, 100f), size);
        var group = holder.AddComponent<LayoutGroup>();
        group.Direction = direction;
        group.Padding = new Vector4(10f, 20f, 10f, 20f);
        group.Spacing = 5f;
        var rects = children.Select((c, i) => ui.Element("Child" + i, Vector2.Zero, c, holder).GetComponent<UiRect>()!).ToList();
        return (ui, group, rects);
    }

    [Fact]
    public void AColumnStacksChildrenDownFromTheTopInsideThePadding()
    {
        var (ui, group, children) = Group(LayoutDirection.Vertical, new Vector2(200f, 400f), new(50f, 30f), new(80f, 40f), new(60f, 10f));
        ui.Host.Step();
        // The group's top is 100 + 400 = 500. Less 20 padding and the height of 30, the first
        // child's bottom is 450; then 450 - 5 - 40 = 405 and 405 - 5 - 10 = 390.
        Assert.Equal(new UiBox(110f, 450f, 50f, 30f), children[0].ScreenBox);
        Assert.Equal(new UiBox(110f, 405f, 80f, 40f), children[1].ScreenBox);
        Assert.Equal(new UiBox(110f, 390f, 60f, 10f), children[2].ScreenBox);

        group.StretchAcross = true;
        group.FitContent = true;
        // An inactive child gives up its gap as well as its height, so only one spacing of 5
        // remains between the other two.
        children[1].GameObject.SetActive(false);
        ui.Host.Step();
        var groupBox = group.GameObject.GetComponent<UiRect>()!.ScreenBox;
        Assert.Equal(20f + 30f + 5f + 10f + 20f, groupBox.Height);
        Assert.Equal(new UiBox(110f, groupBox.Top - 65f, 180f, 10f), children[2].ScreenBox);
    }

    [Fact]
    public void ARowSharesTheSpareRoomByWeight()
    {
        var (ui, group, children) = Group(LayoutDirection.Horizontal, new Vector2(300f, 100f), new(40f, 60f), new(0f, 60f), new(0f, 60f));
        children[1].GameObject.AddComponent<LayoutElement>().FlexibleWeight = 1f;
        children[2].GameObject.AddComponent<LayoutElement>().FlexibleWeight = 3f;
        ui.Host.Step();
        // 300 wide, 20 padding, 10 spacing and the fixed 40 leave 230: one quarter and three quarters.
        Assert.Equal(new Vector2(57.5f, 60f), children[1].LocalSize);
        Assert.Equal(new Vector2(172.5f, 60f), children[2].LocalSize);
        Assert.Equal(100f + 10f + 40f + 5f + 57.5f + 5f, children[2].ScreenBox.X, 0.01f);
    }

    /// <summary>
    /// Zero columns means as many as fit: the inner width is 180, three cells take 3 × 55 + 2 × 5 =
    /// 175, and a fourth would need 235. A positive number fixes the count, even where more would
    /// fit.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(2, 5, 2)]
    public void AGridFillsRowsOfCells(int columns, int count, int expectedPerRow)
    {
        var cells = Enumerable.Repeat(new Vector2(1f, 1f), count).ToArray();
        var (ui, group, children) = Group(LayoutDirection.Grid, new Vector2(200f, 400f), cells);
        group.CellSize = new Vector2(55f, 50f);
        group.Columns = columns;
        ui.Host.Step();
        var firstRowTop = children[0].ScreenBox.Top;
        Assert.Equal(expectedPerRow, children.Count(c => c.ScreenBox.Top == firstRowTop));
        // The first cell of the second row is back at the left padding, one cell height plus one
        // gap (50 + 5) lower.
        var second = children[expectedPerRow].ScreenBox;
        Assert.Equal((110f, firstRowTop - 55f), (second.X, second.Top));
        Assert.All(children, c => Assert.Equal(new Vector2(55f, 50f), c.LocalSize));
    }

    [Fact]
    public void AWrappedTextInAColumnTakesTheHeightItsLinesNeed()
    {
        var (ui, group, _) = Group(LayoutDirection.Vertical, new Vector2(200f, 400f), new Vector2(50f, 30f));
        group.StretchAcross = true;
        var text = new GameObject("Text", group.Transform).AddComponent<UiText>();
        text.Wrap = true;
        text.FontSize = 20f;
        text.Text = "Three short lines of words for wrapping";
        ui.Host.Step();
        Assert.Equal(text.PreferredHeight(180f), text.Rect.LocalSize.Y);
        // More than two lines' height means the text really wrapped, to three lines or more, at
        // the stretched width of 200 - 20 = 180.
        Assert.True(text.Rect.LocalSize.Y > 20f * TextLayout.LineSpacing * 2f);
    }
}
