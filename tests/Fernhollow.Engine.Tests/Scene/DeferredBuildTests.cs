/*
 * Checks that a deferred build creates the contents of a hidden branch when it is first shown or
 * asked for, and only once. HiddenBranch sets up an inactive branch whose builder raises a counter
 * and adds a component that counts its own calls. The tests then show, hide and step the branch
 * and compare those counts.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Scene;

public class DeferredBuildTests
{
    private sealed class Counted : Component
    {
        public int Enables { get; private set; }

        public int Updates { get; private set; }

        protected internal override void OnEnable() => Enables++;

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test begins with a fresh
    /// host and a zero build count.
    /// </summary>
    private readonly HeadlessHost host = new();
    private int builds;

    // A hidden branch under an active root, as a popup's window or a shop page is.
    private (GameObject Root, GameObject Branch, DeferredBuild Deferred) HiddenBranch(Action<Transform>? extra = null)
    {
        var root = new GameObject("root");
        var branch = new GameObject("branch", root.Transform);
        // Hiding has to come before DeferredBuild.On, which builds at once on an object that is
        // already showing.
        branch.SetActive(false);
        var deferred = DeferredBuild.On(branch, parent =>
        {
            builds++;
            new GameObject("built", parent).AddComponent<Counted>();
            extra?.Invoke(parent);
        });
        return (root, branch, deferred);
    }

    [Fact]
    public void A_hidden_branch_is_built_once_when_first_shown_and_its_contents_then_live_like_any_other()
    {
        var (root, branch, deferred) = HiddenBranch();
        host.Step(3);
        var before = (builds, deferred.IsBuilt, branch.Transform.Children.Count);

        branch.SetActive(true);
        host.Step(2);
        var built = branch.Transform.Children.Single().GameObject.GetComponent<Counted>()!;
        var shown = (builds, deferred.IsBuilt, built.Enables, built.Updates);
        // Each of the two hide and show pairs enables the component once more, taking Enables from
        // 1 to 3, and the single frame takes Updates from 2 to 3.
        root.SetActive(false);
        root.SetActive(true);
        branch.SetActive(false);
        branch.SetActive(true);
        host.Step();

        Assert.Equal((0, false, 0), before);
        Assert.Equal((1, true, 1, 2), shown);
        Assert.Equal((1, 3, 3), (builds, built.Enables, built.Updates));
    }

    [Fact]
    public void Asking_early_builds_the_hidden_contents_once_and_a_builder_that_shows_its_own_branch_does_not_build_again()
    {
        // The builder shows its own branch while the build is still running, so the build is asked
        // for again from within itself and must not start over.
        var (_, branch, deferred) = HiddenBranch(parent => parent.GameObject.SetActive(true));

        deferred.EnsureBuilt();
        deferred.EnsureBuilt();
        branch.SetActive(false);
        branch.SetActive(true);
        host.Step();

        Assert.Equal(1, builds);
        Assert.True(Assert.Single(branch.Transform.Children).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void On_an_object_already_showing_the_contents_are_built_at_once()
    {
        var shown = new GameObject("shown");

        DeferredBuild.On(shown, parent => new GameObject("built", parent));

        Assert.Equal("built", shown.Transform.Children.Single().GameObject.Name);
    }
}
