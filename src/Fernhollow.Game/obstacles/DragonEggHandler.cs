using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The effects of a dragon egg: each hit snaps one shell piece away with a puff of shell chips; after the first the dragon
/// peeks out, at the last it takes off.
/// </summary>
public sealed class DragonEggHandler : Component
{
    // A shell piece folds away over this long.
    private const float ShrinkSeconds = 0.5f;
    private const int ChipsPerBreak = 12;

    // Where the dragon sits once it peeks out of the broken top.
    private static readonly Vector3 PeekPosition = new(0f, 0.04f, 0.043f);

    private readonly List<Transform> allEggs = new();
    private readonly List<Vector3> eggScales = new();
    private Vector3 dragonRest;

    /// <summary>The shell pieces still on the egg, in the order they break.</summary>
    public List<Transform> eggs = new();

    /// <summary>The dragon model.</summary>
    public Transform dragon = null!;

    /// <summary>The dragon's poses.</summary>
    public DragonAnimator dragonAnimator = null!;

    /// <summary>The chip bursts, each used once per egg.</summary>
    public List<ParticleBurst> particles = new();

    /// <summary>Breaks the next shell piece; the last one lets the dragon take off and hides the empty egg.</summary>
    public void Break()
    {
        if (eggs.Count == 1)
        {
            Transform.SetParent(null);
            dragonAnimator.SetTrigger(DragonAnimator.Fly);
        }

        if (eggs.Count > 0)
        {
            var piece = eggs[0];
            eggs.RemoveAt(0);
            if (particles.FirstOrDefault(p => !p.GameObject.ActiveSelf) is { } burst)
            {
                burst.Transform.Position = piece.Position;
                burst.GameObject.SetActive(true);
                burst.Burst(ChipsPerBreak);
            }

            piece.ScaleAxisTo(Axis.X, 0f, ShrinkSeconds).SetEase(Ease.InCubic).OnComplete(() => piece.GameObject.SetActive(false));
        }

        if (eggs.Count == allEggs.Count - 1)
        {
            dragonAnimator.SetTrigger(DragonAnimator.Up);
            dragon.LocalPosition = PeekPosition;
        }

        StartRoutine(HideWhenEmpty(), "DragonEggHandler.HideWhenEmpty");
    }

    /// <summary>Lets the dragon leave the egg to fly on its own; it stays where it is in the world.</summary>
    public void ReleaseDragon() => dragon.SetParent(null);

    /// <summary>Registers the model: shell pieces in breaking order, the dragon with its poses and the chip bursts.</summary>
    public void Assemble(IEnumerable<Transform> shell, Transform dragonModel, DragonAnimator animator, IEnumerable<ParticleBurst> chips)
    {
        allEggs.AddRange(shell);
        eggScales.AddRange(allEggs.Select(e => e.LocalScale));
        dragon = dragonModel;
        dragonAnimator = animator;
        dragonRest = dragonModel.LocalPosition;
        particles.AddRange(chips);
        Restore();
    }

    /// <summary>A whole egg again with the dragon curled inside, for a piece taken again from its pool.</summary>
    public void Restore()
    {
        eggs = new List<Transform>(allEggs);
        for (var i = 0; i < allEggs.Count; i++)
        {
            Tweens.Kill(allEggs[i]);
            allEggs[i].LocalScale = eggScales[i];
            allEggs[i].GameObject.SetActive(true);
        }

        Tweens.Kill(dragon);
        dragon.SetParent(Transform, keepWorldPosition: false);
        dragon.LocalPosition = dragonRest;
        dragon.LocalRotation = Quaternion.Identity;
        dragon.LocalScale = Vector3.One;
        dragon.GameObject.SetActive(true);
        dragonAnimator.ResetState();
        foreach (var burst in particles)
            burst.GameObject.SetActive(false);
    }

    private IEnumerator HideWhenEmpty()
    {
        yield return Wait.Seconds(ShrinkSeconds);
        if (eggs.Count == 0)
            GameObject.SetActive(false);
    }
}
