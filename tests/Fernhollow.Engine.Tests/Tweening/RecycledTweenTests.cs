/*
 * Checks that tweens whose objects are reused behave like plain ones, and that an old handle has
 * no power over the object's next use. The first test plays a recycled and a plain tween side by
 * side and compares them before each step. The second finishes one tween, starts another on the
 * same object, and then uses the first handle to wait and to kill.
 */
using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class RecycledTweenTests
{
    public enum Kind
    {
        Move,
        Scale,
        Jump,
    }

    /// <summary>
    /// Targets, eases and jump settings must match StartPlain case by case, or the comparison of
    /// the two means nothing.
    /// </summary>
    private static TweenHandle StartRecycled(Kind kind, Transform transform, float duration) => kind switch
    {
        Kind.Move => RecycledTweens.MoveTo(transform, new Vector3(3f, 1f, -2f), duration, Ease.InOutFlash),
        Kind.Scale => RecycledTweens.ScaleTo(transform, new Vector3(0.5f), duration, Ease.InQuad),
        _ => RecycledTweens.JumpTo(transform, new Vector3(2f, 0f, 1f), 0.5f, 2, duration, Ease.OutQuad),
    };

    private static Tween StartPlain(Kind kind, Transform transform, float duration) => kind switch
    {
        Kind.Move => transform.MoveTo(new Vector3(3f, 1f, -2f), duration).SetEase(Ease.InOutFlash),
        Kind.Scale => transform.ScaleTo(new Vector3(0.5f), duration).SetEase(Ease.InQuad),
        _ => transform.JumpTo(new Vector3(2f, 0f, 1f), 0.5f, 2, duration).SetEase(Ease.OutQuad),
    };

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Jump)]
    public void ARecycledTweenPlaysFrameForFrameLikeAPlainOneEvenOnItsThirdUse(Kind kind)
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: 1f / 60f);
        var recycled = new GameObject("recycled").Transform;
        var plain = new GameObject("plain").Transform;
        for (var use = 0; use < 3; use++)
        {
            var handle = StartRecycled(kind, recycled, 0.35f);
            var tween = StartPlain(kind, plain, 0.35f);
            // The plain tween sets the length: the recycled one must be active on exactly the same
            // frames and stop with it.
            for (var frame = 0; tween.IsActive; frame++)
            {
                Assert.True(handle.IsActive, $"use {use}, frame {frame}");
                Assert.Equal(plain.Position, recycled.Position);
                Assert.Equal(plain.LocalScale, recycled.LocalScale);
                host.Step();
            }

            Assert.False(handle.IsActive);
            Assert.Equal(plain.Position, recycled.Position);
            Assert.Equal(plain.LocalScale, recycled.LocalScale);
            host.Step();
        }

        // After three uses a single object lies in the free lists, so the later uses took it from
        // there and made no new one.
        Assert.Equal(1, host.Services.Tweens.FreeVectorTweeners.Count + host.Services.Tweens.FreeJumps.Count);
    }

    [Fact]
    public void AStaleTweenHandleNeitherKillsNorHoldsUpTheTweenThatReusesItsObject()
    {
        var host = TweenTestHost.Create();
        var first = new GameObject("first").Transform;
        var second = new GameObject("second").Transform;
        var old = RecycledTweens.MoveTo(first, Vector3.One, 0.2f, Ease.Linear);
        // The tween lasts two steps; after the third it is over and its object is free for reuse.
        host.Step(3);
        Assert.False(old.IsActive);

        var log = new List<string>();
        IEnumerator WaitForOld()
        {
            // The handle's tween is long over, so this wait must end at once and not last until
            // the new tween on the same object is done.
            yield return old.Wait;
            log.Add($"old@{EngineServices.Current.Clock.FrameCount}");
        }

        var current = RecycledTweens.MoveTo(second, Vector3.One, 1f, Ease.Linear);
        // The empty free list proves that the new tween took the object the old handle refers to.
        Assert.Empty(host.Services.Tweens.FreeVectorTweeners);
        host.Services.Routines.Start(WaitForOld());
        // If the stale handle reached the new tween, this would throw second to its end at 1. It
        // moves on by one ordinary step to 0.1.
        old.Kill(complete: true);
        host.Step();

        // Three steps ran before the routine started, so frame 4 is the first one it can finish
        // in.
        Assert.Equal(new[] { "old@4" }, log);
        Assert.True(current.IsPlaying);
        Assert.Equal(0.1f, second.Position.X, 4);
        current.Kill();
        Assert.False(current.IsActive);
        // A kill without completing leaves the position where it was.
        Assert.Equal(0.1f, second.Position.X, 4);
    }
}
