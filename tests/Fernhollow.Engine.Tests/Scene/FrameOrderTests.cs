/*
 * Records the calls that components receive in a frame and compares them with exact expected
 * lists. Add creates an object with one journaling component, which writes its object's name and
 * the called method into the shared journal. Tests run a frame with Step, read the journal and
 * clear it before the next frame. Changes in the middle of a pass are made through the OnUpdate
 * hook, which runs inside a component's Update.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Scene;

/// <summary>
/// The order of Start, Update and LateUpdate calls within a frame, which every seeded replay depends on: components
/// are called in the order they became live, whatever methods they override, and changes made during a pass take
/// effect as they would on a copy of the list taken when the pass began.
/// </summary>
public class FrameOrderTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    [Fact]
    public void Components_are_called_in_the_order_they_became_live_whatever_they_override()
    {
        var a = Add<Updating>("a");
        Add<StartOnly>("b");
        Add<Both>("c");
        Add<LateOnly>("d");

        host.Step();
        // Start comes right before the same component's first Update, not in a pass of its own,
        // while the LateUpdate calls follow after all updates.
        Assert.Equal(["a.Start", "a.Update", "b.Start", "c.Start", "c.Update", "d.Start", "c.Late", "d.Late"], journal);

        journal.Clear();
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        host.Step();
        // Hiding and showing "a" makes it the last to become live, so it moves behind "c", but its
        // Start is not repeated.
        Assert.Equal(["c.Update", "a.Update", "c.Late", "d.Late"], journal);
    }

    [Fact]
    public void Changes_during_a_pass_act_as_on_a_copy_taken_when_it_began()
    {
        var first = Add<Updating>("first");
        var removed = Add<Both>("removed");
        var cycled = Add<Both>("cycled");
        host.Step();
        journal.Clear();

        // This runs while the update pass is under way, with "removed" and "cycled" still to be
        // called.
        first.OnUpdate = () =>
        {
            removed.GameObject.SetActive(false);
            cycled.GameObject.SetActive(false);
            cycled.GameObject.SetActive(true);
            Add<Both>("added");
            // Without this reset the next frame would make the same changes again.
            first.OnUpdate = null;
        };
        host.Step();
        // The hidden component gets no more calls, the one hidden and shown keeps its turn, and
        // the added one waits for the next frame, even for its LateUpdate.
        Assert.Equal(["first.Update", "cycled.Update", "cycled.Late"], journal);

        journal.Clear();
        host.Step();
        Assert.Equal(["first.Update", "cycled.Update", "added.Start", "added.Update", "cycled.Late", "added.Late"], journal);
    }

    [Fact]
    public void Objects_hidden_and_shown_many_times_are_found_and_updated_once_each()
    {
        var pooled = Enumerable.Range(0, 6).Select(i => Add<Both>("p" + i)).ToList();
        for (var round = 0; round < 5; round++)
        {
            foreach (var p in pooled.Where((_, i) => (i + round) % 2 == 0))
            {
                p.GameObject.SetActive(false);
                p.GameObject.SetActive(true);
            }

            // Hides p0, p2 and p4 in the even rounds. The cycling above shows p0 again in round 2
            // and p2 in round 4, so only p4 ends up hidden and five remain.
            pooled[round].GameObject.SetActive(round % 2 == 1);
            host.Step();
        }

        var shown = pooled.Where(p => p.GameObject.ActiveSelf).ToList();
        // Both sides are sorted by name, so the test does not fix the order in which FindAll
        // returns components.
        Assert.Equal(shown.OrderBy(p => p.GameObject.Name), host.Services.Scene.FindAll<Both>().OrderBy(p => p.GameObject.Name));
        journal.Clear();
        host.Step();
        Assert.Equal(shown.Count, journal.Count(e => e.EndsWith(".Update", StringComparison.Ordinal)));
        // The count alone could hide one component called twice and another missed, so duplicates
        // are ruled out as well.
        Assert.Equal(journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).Distinct(), journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_loaded_between_frames_or_from_an_update_calls_only_the_new_scenes_components_from_the_next_frame_on(bool fromUpdate)
    {
        var scenes = host.Services.Scene;
        scenes.Register(1, () =>
        {
            Add<Both>("new1");
            Add<Both>("new2");
        });
        var loader = Add<Updating>("loader");
        Add<Both>("old1");
        Add<Both>("old2");
        host.Step();
        journal.Clear();

        if (fromUpdate)
            loader.OnUpdate = () => scenes.LoadScene(1);
        else
            scenes.LoadScene(1);
        host.Step();
        // Copied because the journal is cleared and refilled by the next frame.
        var loadFrame = journal.ToList();
        journal.Clear();
        host.Step();

        // The loader is updated first, so when it loads the scene, "old1" and "old2" lose their
        // calls for that same frame, and the new components start one frame later.
        Assert.Equal(fromUpdate ? ["loader.Update"] : ["new1.Start", "new1.Update", "new2.Start", "new2.Update", "new1.Late", "new2.Late"], loadFrame);
        Assert.Equal(fromUpdate ? ["new1.Start", "new1.Update", "new2.Start", "new2.Update", "new1.Late", "new2.Late"] : ["new1.Update", "new2.Update", "new1.Late", "new2.Late"], journal);
    }

    private T Add<T>(string name) where T : Journaled, new()
    {
        var component = new GameObject(name).AddComponent<T>();
        // Set after the component is added, which is early enough because Start, the first method
        // to write to the journal, runs only during a frame.
        component.Journal = journal;
        return component;
    }

    private abstract class Journaled : Component
    {
        public List<string> Journal { get; set; } = null!;

        protected void Note(string what) => Journal.Add(GameObject.Name + "." + what);

        protected internal override void Start() => Note("Start");
    }

    private sealed class StartOnly : Journaled;

    private class Updating : Journaled
    {
        public Action? OnUpdate { get; set; }

        protected internal override void Update()
        {
            // Noted before the hook runs, so the component's own entry precedes any effect of the
            // hook.
            Note("Update");
            OnUpdate?.Invoke();
        }
    }

    private sealed class Both : Updating
    {
        protected internal override void LateUpdate() => Note("Late");
    }

    private sealed class LateOnly : Journaled
    {
        protected internal override void LateUpdate() => Note("Late");
    }
}
