/*
 * Checks the scene graph: component callbacks, parent and child transforms, scene loading and the
 * scene's revision number. Objects are created without being handed a host, yet they join the
 * scene of the host made just before, so each test constructs a HeadlessHost first, even where it
 * discards the result. Callback order is read from Recorder, which lists its own calls, and frames
 * pass only through Step.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Scene;

public class SceneGraphTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void ComponentLifecycleFollowsActivationAndDestruction()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var rec = new GameObject("child", parent.Transform).AddComponent<Recorder>();
        host.Step();
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();
        parent.Destroy();
        // The frame run while the parent is hidden adds nothing, and Start is not repeated when it
        // is shown again. No frame follows Destroy, so OnDisable and OnDestroy must reach the
        // child within that call.
        Assert.Equal(
            new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy" },
            rec.Calls);
        Assert.Empty(host.Services.Scene.Objects);
    }

    [Fact]
    public void WorldPositionComposesParentTransforms()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned 90 degrees about Y to (2, 0, 0) and
        // then moved by (1, 2, 3), giving (3, 2, 3).
        AssertNear(new Vector3(3, 2, 3), child.Transform.Position);

        child.Transform.Position = new Vector3(1, 4, 3);
        // The reverse path: (1, 4, 3) less the parent's position is (0, 2, 0), which the turn
        // about Y leaves alone and the scale halves to (0, 1, 0).
        AssertNear(new Vector3(0, 1, 0), child.Transform.LocalPosition);

        // Detaching must keep the world position, so the local position is recalculated.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(1, 4, 3), child.Transform.Position);
    }

    [Fact]
    public void SceneLoadDestroysEverythingButSurvivors()
    {
        var host = new HeadlessHost();
        var scenes = host.Services.Scene;
        var built = 0;
        scenes.Register(1, () =>
        {
            built++;
            _ = new GameObject("board");
        });
        var keeper = new GameObject("keeper");
        keeper.DontDestroyOnLoad();
        var doomed = new GameObject("doomed");
        var op = scenes.LoadSceneAsync(1);
        // The asynchronous load waits for the next frame, unlike LoadScene below, which has
        // rebuilt the scene by the time it returns.
        Assert.False(op.IsDone);
        host.Step();
        Assert.True(op.IsDone);
        scenes.LoadScene(1);
        Assert.Equal(2, built);
        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // Two boards were built but one is listed, so the second load also destroyed the board
        // made by the first.
        Assert.Equal(new[] { "keeper", "board" }, scenes.Objects.Select(o => o.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void An_object_keeps_its_components_in_order_and_tells_each_one(int count)
    {
        var host = new HeadlessHost();
        var go = new GameObject("many");
        // ToList is needed because Select is lazy: without it, each later pass over the sequence
        // would add further components.
        var added = Enumerable.Range(0, count).Select(_ => go.AddComponent<Recorder>()).ToList();
        host.Step();

        Assert.Equal(added, go.Components.ToArray());
        Assert.Same(added[0], go.GetComponent<Recorder>());
        Assert.All(added, c => Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, c.Calls));
        go.Destroy();
        // Skips the five calls checked above, leaving just those caused by Destroy.
        Assert.All(added, c => Assert.Equal(new[] { "OnDisable", "OnDestroy" }, c.Calls.Skip(5)));
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Accepting this would make "a" its own ancestor, and the parent chain would have no end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>
    /// The flag tells whether the revision must differ afterwards. Joining or leaving the scene
    /// counts as a change, while being hidden, disabled or updated does not.
    /// </summary>
    public static TheoryData<string, bool> SceneChanges => new()
    {
        { "a new object", true },
        { "a component added", true },
        { "an object destroyed with its child", true },
        { "a scene loaded", true },
        { "an object hidden and shown", false },
        { "a component disabled and enabled", false },
        { "frames run", false },
    };

    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void The_revision_moves_when_objects_or_components_join_or_leave_and_only_then(string change, bool moves)
    {
        var host = new HeadlessHost();
        var scene = host.Services.Scene;
        scene.Register(1, () => _ = new GameObject("built"));
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        // One frame is run before the revision is read, so the set-up and the first Start are not
        // counted as part of the change.
        host.Step();
        var before = scene.Revision;

        switch (change)
        {
            case "a new object":
                _ = new GameObject("new");
                break;
            case "a component added":
                parent.AddComponent<Recorder>();
                break;
            case "an object destroyed with its child":
                parent.Destroy();
                break;
            case "a scene loaded":
                scene.LoadScene(1);
                break;
            case "an object hidden and shown":
                parent.SetActive(false);
                // A frame runs while the object is hidden, so an effect that only shows up during
                // a frame would be caught too.
                host.Step();
                parent.SetActive(true);
                break;
            case "a component disabled and enabled":
                recorder.Enabled = false;
                host.Step();
                recorder.Enabled = true;
                break;
            default:
                host.Step(5);
                break;
        }

        Assert.Equal(moves, scene.Revision != before);
    }

    /// <summary>
    /// Turns involve rounded sines and cosines, so positions are compared within a small distance
    /// and not for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
