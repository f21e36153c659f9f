/*
 * Drives a ScrollRect through a simulated pointer and wheel, and checks the content's offset, the
 * clicks that reach its rows and what is drawn or hit. Every test starts from its own ListFixture,
 * already stepped once. Pointer calls each advance the game by a frame or more, so dragging speed
 * comes from distance and step count, while Host.Step and Host.Advance let the list slide or
 * spring back with no further input.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300 × 400 viewport at (100, 100) holding a column of ten 100-pixel rows (1000 pixels), shown from the top.
    private sealed class ListFixture
    {
        public ListFixture()
        {
            Ui = new UiFixture();
            Viewport = Ui.Element("Viewport", new Vector2(100f, 100f), new Vector2(300f, 400f));
            Scroll = Viewport.AddComponent<ScrollRect>();
            var content = new GameObject("Content", Viewport.Transform);
            var rect = content.AddComponent<UiRect>();
            // Anchors and pivot sit on the viewport's top edge, so the anchored Y is 0 at the top
            // of the list and grows as the content moves up. The far end is 1000 - 400 = 600.
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.Size = new Vector2(0f, 1000f);
            Scroll.Content = rect;
            Content = rect;
            // Positions count from the content's bottom, so row 0 lies at 900 to 1000 and row 9 at
            // 0 to 100. All rows write to one click list, which the property initializers create
            // before this constructor body runs.
            for (var i = 0; i < 10; i++)
                Rows.Add(Ui.Button("Row" + i, new Vector2(0f, 900f - (100f * i)), new Vector2(300f, 100f), content, Clicks).Button);
            Ui.Host.Step();
        }

        public UiFixture Ui { get; }

        public GameObject Viewport { get; }

        public ScrollRect Scroll { get; }

        public UiRect Content { get; }

        public List<UiButton> Rows { get; } = new();

        public List<string> Clicks { get; } = new();

        public float Offset => Content.AnchoredPosition.Y;
    }

    [Fact]
    public void ATapClicksTheRowButADragScrollsWithoutClicking()
    {
        var list = new ListFixture();
        var pointer = list.Ui.Pointer;
        pointer.Tap(new Vector2(250f, 450f));
        Assert.Equal(["Row0"], list.Clicks);

        // The press lands on row 2, and the content follows the pointer by the full 150 pixels, so
        // the release is over row 2 again. Only the drag itself keeps it from counting as a click.
        pointer.Press(new Vector2(250f, 250f));
        pointer.MoveTo(new Vector2(250f, 400f), steps: 5);
        Assert.Equal(150f, list.Offset, 0.01f);
        pointer.Release(new Vector2(250f, 400f));
        Assert.Equal(["Row0"], list.Clicks);
    }

    [Fact]
    public void AFlickKeepsSlidingSlowsDownAndStops()
    {
        var list = new ListFixture();
        var pointer = list.Ui.Pointer;
        pointer.Press(new Vector2(250f, 150f));
        pointer.MoveTo(new Vector2(250f, 350f), steps: 4);
        pointer.Release(new Vector2(250f, 350f));
        var atRelease = list.Offset;
        list.Ui.Host.Step(5);
        // Velocity is sampled five frames after the release, so the later comparison is between
        // two moments of the free slide and not with the drag.
        var speedSoon = list.Scroll.Velocity.Y;
        var later = list.Offset;
        Assert.True(later > atRelease, "the list keeps sliding up after the flick");
        list.Ui.Host.Step(30);
        Assert.True(list.Scroll.Velocity.Y < speedSoon, "the slide slows down");
        list.Ui.Host.Advance(6f);
        // Exactly zero is expected: the slide must come to rest, not just fade towards it.
        Assert.Equal(0f, list.Scroll.Velocity.Y);
        Assert.InRange(list.Offset, later, 600f);
    }

    /// <summary>
    /// At the top (1) the pull goes down and the end is offset 0; at the bottom (0) it goes up and
    /// the end is 600.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0f, 1f, 600f)]
    public void PulledPastAnEndItStretchesLessThanThePullAndSpringsBack(float shown, float direction, float end)
    {
        var list = new ListFixture();
        list.Scroll.VerticalNormalizedPosition = shown;
        var pointer = list.Ui.Pointer;
        var start = new Vector2(250f, 300f);
        var stop = start + new Vector2(0f, direction * 190f);
        pointer.Press(start);
        pointer.MoveTo(stop, steps: 8);
        // Multiplying by the direction makes the overshoot positive at both ends. The range then
        // demands some stretch, but less than the 190 pixels pulled.
        var beyond = (list.Offset - end) * direction;
        Assert.InRange(beyond, 1f, 189f);
        pointer.Release(stop);
        list.Ui.Host.Advance(2f);
        Assert.Equal(end, list.Offset, 0.01f);
    }

    [Fact]
    public void RowsOutsideTheViewportAreNeitherDrawnNorHitAndTheCutRowIsClipped()
    {
        var list = new ListFixture();
        var tree = list.Ui.Tree();
        // Rows 0 to 3 fill the 400 pixels exactly. Row 4 only touches the bottom edge at Y 100,
        // and touching is not enough to be drawn.
        var drawn = tree.Items.Select(i => i.Graphic.GameObject.Name).ToList();
        Assert.Contains("Row3", drawn);
        Assert.DoesNotContain("Row4", drawn);

        // Row 4 lies just below the viewport: tapping there must not click it.
        list.Ui.Pointer.Tap(new Vector2(250f, 60f));
        Assert.Empty(list.Clicks);

        // Scrolled by half a row, row 4 shows its top half and is cut at the viewport's bottom edge.
        list.Content.AnchoredPosition = new Vector2(0f, 50f);
        tree = list.Ui.Tree();
        var row4 = tree.Items.Single(i => i.Graphic.GameObject.Name == "Row4");
        Assert.Equal(new UiBox(100f, 100f, 300f, 400f), row4.Clip);
        // The hit box is cut like the picture: row 4 now spans Y 50 to 150, of which 50 pixels lie
        // inside the viewport.
        Assert.Equal(50f, tree.HitTargets.Single(h => h.Button == list.Rows[4]).Box.Height, 0.01f);
    }

    /// <summary>
    /// One notch moves 90 pixels, and negative notches go down the list. Twenty would give 1800 and
    /// stop at 600; scrolling up from the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 90f)]
    [InlineData(-3f, 270f)]
    [InlineData(-20f, 600f)]
    [InlineData(2f, 0f)]
    public void TheWheelScrollsByStepsWithinTheEnds(float notches, float expected)
    {
        var list = new ListFixture();
        list.Ui.Pointer.Wheel(new Vector2(250f, 300f), notches);
        Assert.Equal(expected, list.Offset, 0.01f);
    }

    [Fact]
    public void TheWheelOutsideTheViewportLeavesTheListAlone()
    {
        var list = new ListFixture();
        list.Ui.Pointer.Wheel(new Vector2(600f, 300f), -2f);
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void ScrollingWorksWhileTheGameIsPaused()
    {
        var list = new ListFixture();
        list.Ui.Host.Services.Clock.TimeScale = 0f;
        var pointer = list.Ui.Pointer;
        pointer.Press(new Vector2(250f, 150f));
        pointer.MoveTo(new Vector2(250f, 350f), steps: 4);
        pointer.Release(new Vector2(250f, 350f));
        // From here no pointer input moves the list, so any further offset comes from the slide,
        // which must therefore not depend on the scaled clock.
        var atRelease = list.Offset;
        list.Ui.Host.Step(10);
        Assert.True(list.Offset > atRelease);
    }
}
