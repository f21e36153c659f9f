using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Benchmarks;

/// <summary>One frame of the tween engine with 1,000 running tweens, and one frame of 1,000 running routines.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;
    private TweenEngine tweens = null!;
    private RoutineRunner routines = null!;
    private double clock;

    /// <summary>Starts 1,000 endless tweens of the kinds the board uses: moves, scales, rotations, jumps, shakes and float tweens.</summary>
    [GlobalSetup(Target = nameof(TweenFrame))]
    public void SetupTweens()
    {
        host = new HeadlessHost(seed: 1);
        tweens = host.Services.Tweens;
        for (var i = 0; i < Count; i++)
        {
            var transform = new GameObject($"block{i}").Transform;
            var value = 0f;
            Tween tween = (i % 6) switch
            {
                0 => transform.MoveTo(new Vector3(i, 1f, 0f), 1f),
                1 => transform.ScaleTo(2f, 0.7f),
                2 => transform.RotateTo(new Vector3(0f, 90f, 0f), 1.3f),
                3 => transform.JumpTo(new Vector3(1f, 0f, i), 0.5f, 1, 0.9f),
                4 => transform.ShakePosition(1.1f, 0.3f),
                _ => Tweens.To(() => value, v => value = v, 1f, 0.8f),
            };
            tween.SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Starts 1,000 routines that resume every frame.</summary>
    [GlobalSetup(Target = nameof(RoutineFrame))]
    public void SetupRoutines()
    {
        host = new HeadlessHost(seed: 1);
        routines = host.Services.Routines;
        for (var i = 0; i < Count; i++)
            routines.Start(EveryFrame());
    }

    /// <summary>Advances every tween by one frame.</summary>
    [Benchmark]
    public void TweenFrame() => tweens.Update(Frame, Frame);

    /// <summary>Resumes every routine once.</summary>
    [Benchmark]
    public void RoutineFrame()
    {
        clock += Frame;
        routines.Update(clock, clock);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
            yield return null;
    }
}
