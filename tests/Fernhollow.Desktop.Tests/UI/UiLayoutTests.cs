/*
 * Checks how interface elements are placed on screen and in what order they are drawn. The
 * placement tests set anchors, pivots and offsets on a UiRect and compare its ScreenBox; the order
 * test collects several canvases into a UiTree and reads its items. Expected boxes are x, y, width
 * and height on a 720 by 1280 canvas.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Desktop.Tests.UI;

public sealed class UiLayoutTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so scenes start from a new host.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The position is anchor times canvas size, plus offset, minus pivot times size. In the second
    /// row y is 1280 - 30 - 50 = 1200. The last row gives -50, so a box may lie partly off the
    /// canvas.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 260f, 590f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, 20f, 1200f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 610f, 10f, 100f, 50f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, -50f, -50f, 100f, 100f)]
    public void A_rect_sits_at_its_anchor_by_its_pivot(float ax, float ay, float px, float py, float ox, float oy, float w, float h, float x, float y, float bw, float bh)
    {
        var rect = Element(Canvas().Transform);
        rect.AnchorMin = rect.AnchorMax = new Vector2(ax, ay);
        rect.Pivot = new Vector2(px, py);
        rect.AnchoredPosition = new Vector2(ox, oy);
        rect.Size = new Vector2(w, h);

        Assert.Equal(new UiBox(x, y, bw, bh), rect.ScreenBox);
    }

    [Fact]
    public void A_stretched_child_fills_its_parent_less_the_inset_and_follows_the_parent_scale()
    {
        var panel = Element(Canvas().Transform);
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), Vector2.Zero);
        var fill = Element(panel.Transform);
        fill.Stretch(10f);
        // The centred panel starts at (160, 540) and measures 400 by 200; an inset of 10 on all
        // sides gives this box.
        Assert.Equal(new UiBox(170f, 550f, 380f, 180f), fill.ScreenBox);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // At half scale the panel is 200 by 100 from (260, 590), and the inset shrinks with it to
        // 5.
        Assert.Equal(new UiBox(265f, 595f, 190f, 90f), fill.ScreenBox);
    }

    [Fact]
    public void Elements_draw_parents_first_and_siblings_by_sort_order_with_group_fades()
    {
        var canvas = Canvas();
        var back = Graphic<UiImage>(canvas.Transform, "back");
        var front = Graphic<UiImage>(canvas.Transform, "front");
        var child = Graphic<UiText>(back.Transform, "child");
        front.Rect.SortOrder = -1;
        back.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var overlay = new GameObject("Overlay");
        overlay.AddComponent<Canvas>().SortOrder = 5;
        var top = Graphic<UiImage>(overlay.Transform, "top");
        var under = new GameObject("Under").AddComponent<Canvas>();
        var bottom = Graphic<UiImage>(under.Transform, "bottom");

        var tree = new UiTree();
        tree.Collect(host.Services.Scene);

        // Sort order -1 puts "front" ahead of its sibling, and "child" follows its parent "back".
        // "Under" ties with the first canvas at the default order and comes after it; the
        // overlay's 5 puts "top" last, although it was created before "bottom".
        Assert.Equal(["front", "back", "child", "bottom", "top"], tree.Items.Select(i => i.Graphic.GameObject.Name));
        // The child has no group of its own: the 0.5 comes from its parent's. The graphic on
        // another canvas keeps its full alpha.
        Assert.Equal(0.5f, tree.Items.Single(i => i.Graphic == child).Color.A, 3);
        Assert.Equal(1f, tree.Items.Single(i => i.Graphic == bottom).Color.A, 3);
    }

    private GameObject Canvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go;
    }

    private static UiRect Element(Transform parent) => new GameObject("Element", parent).AddComponent<UiRect>();

    private static T Graphic<T>(Transform parent, string name) where T : UiGraphic, new() => new GameObject(name, parent).AddComponent<T>();
}
