/*
 * Drives sliders, switches and progress bars with a simulated pointer, and checks how a rectangle
 * is placed on the screen. The Slider and Switch helpers build a control with its child elements,
 * record each value it reports and step the host before returning, so the tests start from a
 * control that is already running. Expected values follow from the pointer's place in the
 * control's rectangle.
 */
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

public class ControlTests
{
    // A 400-pixel slider from x = 100 to 500, with a fill and a handle.
    private static (UiFixture Ui, UiSlider Slider, List<float> Changes) Slider(float min = 0f, float max = 1f, bool whole = false)
    {
        var ui = new UiFixture();
        var go = ui.Element("Slider", new Vector2(100f, 300f), new Vector2(400f, 40f));
        var slider = go.AddComponent<UiSlider>();
        slider.Fill = ui.Element("Fill", Vector2.Zero, new Vector2(400f, 40f), go, catches: false).GetComponent<UiImage>();
        slider.Handle = ui.Element("Handle", Vector2.Zero, new Vector2(40f, 40f), go).GetComponent<UiRect>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;
        ui.Host.Step();
        return (ui, slider, changes);
    }

    /// <summary>
    /// The value is the pointer's share of the 400-pixel width, scaled to the range: x = 340 is 240
    /// / 400 = 0.6, which is 6 in a range of 0 to 10.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, 1f, false, 0.5f)]
    [InlineData(200f, 0f, 1f, false, 0.25f)]
    [InlineData(100f, 0f, 1f, false, 0f)]
    [InlineData(340f, 0f, 10f, true, 6f)]
    public void ClickingTheSliderSetsTheValueUnderThePointer(float x, float min, float max, bool whole, float expected)
    {
        var (ui, slider, changes) = Slider(min, max, whole);
        // Moves the slider away from all the expected values without a report. Otherwise the tap
        // at the left end would leave the value at 0 and there would be no change to record.
        slider.SetValueWithoutNotify(max);
        ui.Pointer.Tap(new Vector2(x, 320f));
        Assert.Equal(expected, slider.Value, 0.001f);
        Assert.Equal([expected], changes);
        // The fill shows the value by its fill amount and the handle by its anchor, and both use
        // the share from 0 to 1 rather than the value itself.
        Assert.Equal(slider.NormalizedValue, slider.Fill!.FillAmount);
        Assert.Equal(slider.NormalizedValue, slider.Handle!.AnchorMin.X);
    }

    [Fact]
    public void DraggingTheSliderFollowsThePointerAndStopsAtTheEnds()
    {
        var (ui, slider, changes) = Slider();
        ui.Pointer.Press(new Vector2(150f, 320f));
        // (400 - 100) / 400 = 0.75. The pointer's height changes as well, which must not matter.
        ui.Pointer.MoveTo(new Vector2(400f, 300f), steps: 5);
        Assert.Equal(0.75f, slider.Value, 0.001f);
        // The pointer leaves the slider on both axes, but the drag goes on and the value stops at
        // the maximum.
        ui.Pointer.MoveTo(new Vector2(900f, 500f), steps: 2);
        ui.Pointer.Release(new Vector2(900f, 500f));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, changes[^1]);
    }

    [Fact]
    public void ANonInteractableSliderIsAProgressBarThatIgnoresThePointer()
    {
        var (ui, slider, changes) = Slider();
        slider.Interactable = false;
        // Setting the value from code still works and is reported. The tap at x = 450 would give
        // 0.875 if the slider took it.
        slider.Value = 0.4f;
        ui.Pointer.Tap(new Vector2(450f, 320f));
        Assert.Equal(0.4f, slider.Value);
        Assert.Equal([0.4f], changes);
    }

    /// <summary>
    /// The fields and the listener are set after AddComponent but before the first frame. The
    /// switch takes up its initial state while the frames run, so that state is the first entry in
    /// the list of changes.
    /// </summary>
    private static (UiFixture Ui, UISwitch Switch, List<bool> Changes) Switch(bool initial)
    {
        var ui = new UiFixture();
        var go = ui.Element("Switch", new Vector2(100f, 100f), new Vector2(120f, 60f));
        var toggle = go.AddComponent<UISwitch>();
        toggle._handle = ui.Element("Handle", Vector2.Zero, new Vector2(60f, 60f), go, catches: false);
        toggle._positionOff = ui.Element("Off", Vector2.Zero, Vector2.One, go, catches: false).GetComponent<UiRect>();
        toggle._positionOn = ui.Element("On", new Vector2(60f, 0f), Vector2.One, go, catches: false).GetComponent<UiRect>();
        toggle._initialState = initial;
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;
        ui.Host.Step(10);
        return (ui, toggle, changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClickingTheSwitchFlipsItAndSlidesTheHandleOnRealTime(bool initial)
    {
        var (ui, toggle, changes) = Switch(initial);
        var handle = toggle._handle!.GetComponent<UiRect>()!;
        Assert.Equal(initial ? 60f : 0f, handle.AnchoredPosition.X);
        // Stops game time, so the handle can only reach the other end within 0.2 s if it slides on
        // real time.
        ui.Host.Services.Clock.TimeScale = 0f;
        ui.Pointer.Tap(new Vector2(130f, 130f));
        Assert.Equal(!initial, toggle.GetState());
        // The first entry is the report of the initial state, the second comes from the tap.
        Assert.Equal([initial, !initial], changes);
        ui.Host.Advance(0.2f);
        Assert.Equal(initial ? 0f : 60f, handle.AnchoredPosition.X);
    }

    [Fact]
    public void ASwitchHiddenWhileItsHandleSlidesShowsTheHandleAtItsEndWhenShownAgain()
    {
        var (ui, toggle, _) = Switch(false);
        var handle = toggle._handle!.GetComponent<UiRect>()!;
        ui.Pointer.Tap(new Vector2(130f, 130f));
        // No time is advanced between the tap and the hiding, so the slide is cut short. The
        // handle must be put at its end position, or it would be stuck partway when shown again.
        toggle.GameObject.SetActive(false);
        Assert.Equal(60f, handle.AnchoredPosition.X);
    }

    [Fact]
    public void ASwitchWithoutAHandleRectangleLogsAndKeepsItsState()
    {
        var ui = new UiFixture();
        var log = new MemoryLogSink();
        ui.Host.Services.LogSinks.Add(log);
        var toggle = ui.Element("Switch", new Vector2(100f, 100f), new Vector2(120f, 60f)).AddComponent<UISwitch>();
        // A plain object has no UiRect, so there is nothing to slide. The switch must still change
        // its state, and it reports the problem as an error instead of throwing.
        toggle._handle = new GameObject("Loose");
        toggle.SetState(true, animate: true);
        Assert.True(toggle.GetState());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Switch"));
    }

    /// <summary>
    /// The text shows the raw count, as in "14/10", while the share stops at 1. A need of 0 counts
    /// as full, so 0/0 gives a share of 1 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "3/10", 0.3f, false)]
    [InlineData(10, 10, "10/10", 1f, true)]
    [InlineData(14, 10, "14/10", 1f, true)]
    [InlineData(0, 0, "0/0", 1f, true)]
    public void AProgressBarShowsTheCountTheShareAndTheFullMark(int current, int needed, string text, float share, bool full)
    {
        var ui = new UiFixture();
        var bar = ui.Element("Bar", Vector2.Zero, new Vector2(300f, 40f));
        var progress = bar.AddComponent<ProgressBarHandler>();
        progress.Slider = bar.AddComponent<UiSlider>();
        progress.Slider.Interactable = false;
        progress.ProgressText = ui.Element("Count", Vector2.Zero, new Vector2(300f, 40f), bar).AddComponent<UiText>();
        progress.ProgressFull = ui.Element("Full", Vector2.Zero, new Vector2(40f, 40f), bar);
        progress.Set(current, needed);
        Assert.Equal(text, progress.ProgressText.Text);
        Assert.Equal(share, progress.Slider.NormalizedValue, 0.001f);
        Assert.Equal(full, progress.ProgressFull.ActiveSelf);
    }

    /// <summary>
    /// The element's lower edge is at y = 100. An inset of 48 lifts it to 148 when not full screen,
    /// and full screen ignores the inset.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 100f)]
    [InlineData(false, 0f, 100f)]
    [InlineData(false, 48f, 148f)]
    [InlineData(true, 48f, 100f)]
    public void ScreenPlacementKeepsClearOfTheNavigationBarOnlyWhenNotFullScreen(bool fullScreen, float inset, float expectedBottom)
    {
        var ui = new UiFixture();
        ui.Host.Services.NavigationBarInset = inset;
        var rect = ui.Element("Unit", new Vector2(50f, 100f), new Vector2(200f, 80f)).GetComponent<UiRect>()!;
        var box = UiRectPlacement.ScreenRect(rect, fullScreen);
        Assert.Equal(expectedBottom, box.Y);
        // Y grows upward from the box's lower edge: the centre is 50 + 200 / 2 = 150 across and 40
        // up, and the bottom right corner is at x = 250 with no height added.
        Assert.Equal(new Vector2(150f, box.Y + 40f), UiRectPlacement.PositionIn(box, TextAlignment.Center));
        Assert.Equal(new Vector2(250f, box.Y), UiRectPlacement.PositionIn(box, TextAlignment.BottomRight));
        Assert.True(UiRectPlacement.Contains(new UiBox(0f, 0f, 720f, 1280f), box));
        // One pixel over the left edge is enough for a box to count as not contained.
        Assert.False(UiRectPlacement.Contains(box, box with { X = box.X - 1f }));
    }
}
