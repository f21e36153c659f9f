/*
 * Builds a small scene under a headless host and asks WorldState, frame after frame, how long the
 * drawn world has stood still. The answer counts matching frames in a row, the present one
 * included, so 1 means something changed. The constructor sets up the scene, Change alters one
 * thing in it, and Next plays a frame by collecting the scene into the draw list and passing that
 * to the state. List and state live through a whole test, since the count depends on earlier
 * frames.
 */
using System.Numerics;
using Fernhollow.Desktop.Drawing;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Tests.Drawing;

/// <summary>
/// The window draws a resting world from a picture: a change the comparison misses leaves a stale board on screen,
/// and a change it sees where there is none makes every frame pay for the whole board again.
/// </summary>
public sealed class WorldStateTests
{
    private static readonly Letterbox Window = new(540, 960);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is made; the objects are later found through its scene without being handed over.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly DrawList world = new();
    private readonly WorldState state = new();
    private readonly Camera camera;
    private readonly ShapeRenderer block;
    private readonly ShapeRenderer ghost;
    private readonly WorldLabel count;
    private readonly ParticleBurst stars;

    public WorldStateTests()
    {
        var eye = new GameObject("Camera");
        eye.Transform.Position = new Vector3(0f, 16f, -4.5f);
        eye.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(60f, 0f, 0f));
        camera = eye.AddComponent<Camera>();
        var pile = new GameObject("Pile");
        pile.Transform.Position = new Vector3(1f, 0f, 2f);
        block = new GameObject("Block").AddComponent<ShapeRenderer>();
        // The block hangs under the pile so that the pile can move while the block's own local
        // position stays the same.
        block.Transform.SetParent(pile.Transform);
        block.Shape = ShapeKind.HexPrism;
        ghost = new GameObject("Ghost").AddComponent<ShapeRenderer>();
        ghost.Color = new Color(1f, 1f, 1f, 0.4f);
        count = pile.AddComponent<WorldLabel>();
        count.Text = "12";
        stars = new GameObject("Stars").AddComponent<ParticleBurst>();
    }

    [Theory]
    [InlineData("a block moves")]
    [InlineData("its pile moves")]
    [InlineData("a block changes colour")]
    [InlineData("a block changes size")]
    [InlineData("a block changes shape")]
    [InlineData("a block is hidden")]
    [InlineData("a block is added")]
    [InlineData("a see-through shape fades")]
    [InlineData("a count changes")]
    [InlineData("a count changes colour")]
    [InlineData("a count's outline thickens")]
    [InlineData("a count is nudged on screen")]
    [InlineData("the camera moves")]
    [InlineData("the camera zooms")]
    [InlineData("the backdrop changes colour")]
    [InlineData("the window is resized")]
    public void A_change_to_anything_drawn_in_the_world_counts_as_a_change_in_the_same_frame(string change)
    {
        var letterbox = Window;
        // The count has to reach 3 first, so that the 1 below comes from the change and not from a
        // first frame.
        Assert.Equal([1, 2, 3], Frames(3, letterbox));

        letterbox = Change(change, letterbox);

        Assert.Equal([1, 2], Frames(2, letterbox));
    }

    [Fact]
    public void A_count_written_anew_with_the_same_digits_keeps_the_world_at_rest()
    {
        Frames(3, Window);

        // Concat builds a new string object with equal text, and the pile is given the position it
        // already has: the comparison goes by value, so the count runs on from 3 to 4.
        count.Text = string.Concat("1", "2");
        block.Transform.Parent!.Position = new Vector3(1f, 0f, 2f);

        Assert.Equal([4, 5], Frames(2, Window));
    }

    [Fact]
    public void Live_particles_and_labels_still_taking_their_look_keep_the_world_changing_until_they_end()
    {
        Frames(3, Window);

        stars.Burst(3);
        // Live particles hold the count at 1. The first frame after Clear is already 2, so the
        // particles' end does not count as a change of its own.
        Assert.Equal([1, 1], Frames(2, Window));
        stars.Clear();
        Assert.Equal([2, 3], Frames(2, Window));

        // Labels not yet settled put the count back to 1 though nothing in the scene changed.
        Assert.Equal(1, Next(Window, labelsSettled: false));
        Assert.Equal(2, Next(Window));
    }

    /// <summary>
    /// Alters the shared scene in place and returns the letterbox to draw with, which is a new one
    /// just for the resize case. An unknown name throws, so a mistyped case fails with its name in
    /// the message.
    /// </summary>
    private Letterbox Change(string change, Letterbox letterbox)
    {
        switch (change)
        {
            case "a block moves": block.Transform.LocalPosition += new Vector3(0f, 0.01f, 0f); break;
            case "its pile moves": block.Transform.Parent!.Position += new Vector3(0.5f, 0f, 0f); break;
            case "a block changes colour": block.Color = new Color(0.2f, 0.5f, 0.9f); break;
            case "a block changes size": block.Size = new Vector3(1f, 0.5f, 1f); break;
            case "a block changes shape": block.Shape = ShapeKind.Box; break;
            case "a block is hidden": block.Visible = false; break;
            case "a block is added": new GameObject("Another").AddComponent<ShapeRenderer>(); break;
            case "a see-through shape fades": ghost.Alpha = 0.3f; break;
            case "a count changes": count.Text = "13"; break;
            case "a count changes colour": count.Color = new Color(1f, 0.9f, 0.2f); break;
            case "a count's outline thickens": count.OutlineWidth = 4f; break;
            case "a count is nudged on screen": count.ScreenOffset = new Vector2(0f, 2f); break;
            case "the camera moves": camera.Transform.Position += new Vector3(0f, 0f, 0.1f); break;
            case "the camera zooms": camera.OrthographicSize = 9.6f; break;
            case "the backdrop changes colour": camera.BackgroundColor = Color.FromHex("#3A5A72"); break;
            case "the window is resized": return new Letterbox(900, 800);
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }

        return letterbox;
    }

    private int[] Frames(int frames, Letterbox letterbox) =>
        Enumerable.Range(0, frames).Select(_ => Next(letterbox)).ToArray();

    private int Next(Letterbox letterbox, bool labelsSettled = true)
    {
        // The state is handed the list, not the scene, so the list must be brought up to date
        // before the comparison.
        world.Collect(host.Services.Scene);
        return state.Next(world, camera, letterbox, labelsSettled);
    }
}
