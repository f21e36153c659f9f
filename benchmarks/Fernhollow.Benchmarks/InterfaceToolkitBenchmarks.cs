using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Interface toolkit costs: a frame of level 3 with the settings popup open, a frame of a 200-row scroll list of
/// wrapped texts while a flick slides it, laying a wrapped paragraph out again, and synthesising the longest clip.
/// </summary>
[MemoryDiagnoser]
public class InterfaceToolkitBenchmarks
{
    private const int FramesPerInvoke = 60;
    private const string Paragraph = "Collect ten blocks of one colour to send them to the goals. Longer chains gather more blocks, and a chain of thirty ends in a combo.";

    private HeadlessHost settingsHost = null!;
    private HeadlessHost listHost = null!;
    private ScrollRect list = null!;
    private UiText paragraph = null!;
    private int flip;

    /// <summary>Plays level 3 to its settings popup, and builds the scroll list on a bare canvas.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var clips = Fernhollow.Game.Shell.Settings.SoundClips.All;
        Console.WriteLine($"// sound bank: {clips.Count} clips, {clips.Values.Sum(c => c.Duration):F2} s of sound, synthesised in {clock.Elapsed.TotalMilliseconds:F1} ms");
        settingsHost = new HeadlessHost(seed: 1);
        var run = OpenTargets.Start(OpenTargets.Find("settings"));
        if (!settingsHost.StepUntil(() => run.IsReached, maxFrames: 5_000))
            throw new InvalidOperationException("The settings popup was not reached.");
        settingsHost.Step(FramesPerInvoke);

        listHost = new HeadlessHost(seed: 1);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = new GameObject("Viewport", canvas.Transform);
        viewport.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(600f, 900f), Vector2.Zero);
        list = viewport.AddComponent<ScrollRect>();
        var content = new GameObject("Content", viewport.Transform);
        var rect = content.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        var column = content.AddComponent<LayoutGroup>();
        column.StretchAcross = true;
        column.FitContent = true;
        column.Spacing = 8f;
        list.Content = rect;
        for (var i = 0; i < 200; i++)
        {
            var row = new GameObject("Row " + i, content.Transform);
            row.AddComponent<UiImage>().Color = Color.White;
            row.AddComponent<UiButton>();
            var text = row.AddComponent<UiText>();
            text.Wrap = true;
            text.FontSize = 26f;
            text.Text = "Player " + i + " won " + (i * 7) + " stars this week and climbs the league table";
        }

        paragraph = new GameObject("Paragraph", canvas.Transform).AddComponent<UiText>();
        paragraph.Rect.Size = new Vector2(400f, 600f);
        paragraph.Wrap = true;
        listHost.Step(FramesPerInvoke);
    }

    /// <summary>One frame of level 3 under the settings popup (measured over a second of frames).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void SettingsFrame() => settingsHost.Step(FramesPerInvoke);

    /// <summary>One frame of the list sliding after a flick (measured over a second of frames, a new flick each call).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void ScrollingListFrame()
    {
        listHost.Services.MakeCurrent();
        list.VerticalNormalizedPosition = (flip++ & 1) == 0 ? 1f : 0f;
        list.Velocity = new Vector2(0f, (flip & 1) == 0 ? -3000f : 3000f);
        listHost.Step(FramesPerInvoke);
    }

    /// <summary>Laying a wrapped paragraph out again after its text changed.</summary>
    [Benchmark]
    public int WrapParagraph()
    {
        listHost.Services.MakeCurrent();
        paragraph.Text = (flip++ & 1) == 0 ? Paragraph : Paragraph + " ";
        return paragraph.Layout().Lines.Count;
    }

    /// <summary>Synthesising a clip as long as the win fanfare (1.4 s of tones and noise).</summary>
    [Benchmark]
    public AudioClip SynthesiseFanfareLength() =>
        new SoundSynth(1.4f, 20).Tone(0f, 1f, 523f, 523f, 0.3f, Waveform.Saw).Tone(0f, 1f, 659f, 659f, 0.3f, Waveform.Saw)
            .Tone(0f, 1f, 784f, 784f, 0.3f, Waveform.Saw).Noise(0f, 1.4f, 7000f, 4000f, 0.1f).Build("fanfare");
}
