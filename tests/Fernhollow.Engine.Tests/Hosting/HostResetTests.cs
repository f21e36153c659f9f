using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.Hosting;

/// <summary>A host reset for the next game must be indistinguishable from a new host made with the same seed.</summary>
public sealed class HostResetTests
{
    private static readonly PerGameSlot<List<string>> Notes = new();

    // A small game: a button pressed on the first frame and clicked on the second, a routine drawing random numbers on timed waits, a tween,
    // preferences and files; everything it sees goes into the trace.
    private static List<string> Play(HeadlessHost host, int frames)
    {
        var services = host.Services;
        var trace = new List<string>
        {
            $"start: frame {services.Clock.FrameCount}, time {services.Clock.Time}, scale {services.Clock.TimeScale}, objects {services.Scene.Objects.Count}",
            $"slot {(Notes.Get() is null ? "empty" : "kept")}, pref {services.Preferences.GetInt("plays", -1)}, file {services.Files.Exists("save.txt")}",
            $"routines {services.Routines.Count}, tweens {services.Tweens.ActiveCount}, loads {services.Scene.LoadCount}, scene {services.Scene.ActiveSceneIndex}",
            $"canvases {Canvas.LiveIn(services.Scene).Count}",
        };
        Notes.Set(trace);
        services.Preferences.SetInt("plays", services.Preferences.GetInt("plays") + 1);
        services.Files.WriteText("save.txt", "played");
        services.Scene.Register(0, () => Build(trace));
        services.Scene.LoadScene(0);
        for (var frame = 1; frame <= frames; frame++)
        {
            services.Input.SetPointer(new Vector2(50, 50), down: frame == 1);
            host.Step();
        }

        trace.Add($"end: frame {services.Clock.FrameCount}, time {services.Clock.Time:0.000}");
        return trace;
    }

    private static void Build(List<string> trace)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var go = new GameObject("Button", canvas.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.Size = new Vector2(100, 100);
        go.AddComponent<UiImage>().RaycastTarget = true;
        go.AddComponent<UiButton>().OnClick += () => trace.Add($"click at frame {EngineServices.Current.Clock.FrameCount}");
        var mover = new GameObject("Mover");
        mover.Transform.MoveTo(new Vector3(4, 0, 0), 0.1f).OnComplete(() => trace.Add($"moved at {EngineServices.Current.Clock.Time:0.000}"));
        EngineServices.Current.Routines.Start(Draws(trace), mover);
        var level = 0f;
        Tweens.To(() => level, v => level = v, 1f, 0.12f).OnComplete(() => trace.Add($"filled at {EngineServices.Current.Clock.Time:0.000}"));
    }

    private static IEnumerator Draws(List<string> trace)
    {
        for (var i = 0; i < 3; i++)
        {
            yield return Wait.Seconds(0.05f);
            trace.Add($"draw {Rng.Range(0, 1000)} at {EngineServices.Current.Clock.Time:0.000}");
        }
    }

    [Fact]
    public void A_reset_host_plays_a_game_exactly_as_a_new_host_with_that_seed()
    {
        var fresh = Play(new HeadlessHost(5), frames: 12);

        // The earlier game is left in the middle of its first frames: its button pressed, routines and tweens running,
        // a key held, time slowed, preferences and files written.
        var reused = new HeadlessHost(9);
        Play(reused, frames: 1);
        reused.Services.Input.SetKey(Input.Key.Space, down: true);
        reused.Services.Clock.TimeScale = 0.5f;
        Assert.NotEqual(0, reused.Services.Routines.Count);
        Assert.NotEqual(0, reused.Services.Tweens.ActiveCount);

        reused.Reset(5);
        var again = Play(reused, frames: 12);

        Assert.Contains("click at frame 2", fresh);
        Assert.Equal(fresh, again);
        Assert.False(reused.Services.Input.GetKey(Input.Key.Space));
    }
}
