/*
 * Feeds pointer positions and button states into a headless host one frame at a time, then checks
 * clicks, the pressed state and whether the pointer counts as over a control. The constructor puts
 * one button in the middle of a canvas and counts its clicks in a field. Hover, Press, Drag and
 * Release all go through Frame, so a click takes at least two calls: one with the pointer down and
 * one with it up.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Desktop.Tests.UI;

public sealed class UiButtonTests
{
    /// <summary>
    /// The centre of the 720 by 1280 canvas. The 200 by 100 button there covers x 260 to 460 and y
    /// 590 to 690.
    /// </summary>
    private static readonly Vector2 OnButton = new(360f, 640f);
    private static readonly Vector2 Elsewhere = new(50f, 50f);
    private readonly HeadlessHost host = new();
    private readonly GameObject canvas;
    private readonly UiButton button;
    private int clicks;

    public UiButtonTests()
    {
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        button = NewButton("Play", canvas.Transform, new Vector2(200f, 100f));
        button.OnClick += () => clicks++;
        host.Step();
    }

    /// <summary>
    /// The second row releases at (300, 620), away from the press but still inside the button, so
    /// it counts. The last two rows have one end at (50, 50), outside it, and do not.
    /// </summary>
    [Theory]
    [InlineData(360f, 640f, 360f, 640f, 1)]
    [InlineData(360f, 640f, 300f, 620f, 1)]
    [InlineData(360f, 640f, 50f, 50f, 0)]
    [InlineData(50f, 50f, 360f, 640f, 0)]
    public void A_click_needs_the_press_to_start_and_end_over_the_button(float downX, float downY, float upX, float upY, int expected)
    {
        Press(new Vector2(downX, downY));
        Release(new Vector2(upX, upY));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void The_pointer_over_a_button_is_over_a_control_and_a_held_press_tints_it()
    {
        var image = button.GameObject.AddComponent<UiImage>();
        Hover(Elsewhere);
        Assert.False(host.Services.Input.PointerOverControl);

        Press(OnButton);
        Assert.True(host.Services.Input.PointerOverControl);
        Assert.True(button.IsPressed);
        var tree = new UiTree();
        tree.Collect(host.Services.Scene);
        // Reads the colour from the collected item rather than from the image, since that is where
        // the tint of the held button shows.
        Assert.Equal(button.PressedTint, tree.Items.Single(i => i.Graphic == image).Color);

        // The pointer is still down here; leaving the button is enough to end the pressed state.
        Drag(Elsewhere);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_but_still_catches_the_pointer()
    {
        button.Interactable = false;

        Press(OnButton);
        Release(OnButton);

        Assert.Equal(0, clicks);
        Assert.True(host.Services.Input.PointerOverControl);
    }

    [Fact]
    public void Only_the_topmost_of_two_overlapping_buttons_is_clicked()
    {
        // Being a later sibling with the same sort order puts the cover on top, and at 300 by 300
        // it hides the whole button.
        var cover = NewButton("Cover", canvas.Transform, new Vector2(300f, 300f));
        var coverClicks = 0;
        cover.OnClick += () => coverClicks++;

        Press(OnButton);
        Release(OnButton);

        Assert.Equal((0, 1), (clicks, coverClicks));
    }

    /// <summary>
    /// An inert group still catches the pointer but yields no click; a group that does not block
    /// lets the pointer pass, so the button gets neither.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true)]
    [InlineData(true, false, 0, false)]
    public void A_group_can_make_its_buttons_inert_or_let_the_pointer_through(bool interactable, bool blocks, int expectedClicks, bool overControl)
    {
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
        group.BlocksRaycasts = blocks;

        Press(OnButton);
        Assert.Equal(overControl, host.Services.Input.PointerOverControl);
        Release(OnButton);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_plain_image_lets_the_pointer_through_unless_it_is_a_raycast_target()
    {
        var panel = new GameObject("Panel", canvas.Transform);
        // Stretched over the canvas, the panel lies under the pointer at Elsewhere as well as over
        // the button.
        panel.AddComponent<UiRect>().Stretch();
        var image = panel.AddComponent<UiImage>();
        image.Color = Color.Black.WithAlpha(0.5f);

        Press(Elsewhere);
        Assert.False(host.Services.Input.PointerOverControl);

        image.RaycastTarget = true;
        // Runs another frame at the same spot, so that the pointer is tested again with the new
        // flag.
        Drag(Elsewhere);
        Assert.True(host.Services.Input.PointerOverControl);
        Release(OnButton);
        Assert.Equal(0, clicks);
    }

    private static UiButton NewButton(string name, Transform parent, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        return go.AddComponent<UiButton>();
    }

    private void Hover(Vector2 at) => Frame(at, false);

    private void Press(Vector2 at) => Frame(at, true);

    private void Drag(Vector2 at) => Frame(at, true);

    private void Release(Vector2 at) => Frame(at, false);

    /// <summary>
    /// Press and Drag send the same state, as do Hover and Release; what tells them apart is the
    /// state of the frame before.
    /// </summary>
    private void Frame(Vector2 at, bool down)
    {
        // The pointer is set before the step so that this frame's update sees it.
        host.Services.Input.SetPointer(at, down);
        host.Step();
    }
}
