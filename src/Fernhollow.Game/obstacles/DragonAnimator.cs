using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The poses of the dragon in its egg: after "Up" it peeks out and bobs, slowly beating its wings; after "Fly" it beats
/// them fast and climbs. Both are triggers, fired by name.
/// </summary>
public sealed class DragonAnimator : Component
{
    /// <summary>The peeking trigger.</summary>
    public const string Up = "Up";

    /// <summary>The take-off trigger.</summary>
    public const string Fly = "Fly";

    // Wing beats per second and their swing in degrees, resting / peeking / flying.
    private const float PeekBeatsPerSecond = 1.2f;
    private const float FlyBeatsPerSecond = 6f;
    private const float PeekSwing = 12f;
    private const float FlySwing = 38f;
    private const float BobHeight = 0.012f;

    private float clock;
    private Vector3 bodyRest;

    /// <summary>The body, which bobs while peeking.</summary>
    public Transform? body;

    /// <summary>The left wing, beating about the body's long axis.</summary>
    public Transform? leftWing;

    /// <summary>The right wing.</summary>
    public Transform? rightWing;

    /// <summary>True once "Up" was fired.</summary>
    public bool IsPeeking { get; private set; }

    /// <summary>True once "Fly" was fired.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>Fires a trigger by name; unknown names are ignored.</summary>
    public void SetTrigger(string name)
    {
        if (name == Up)
            IsPeeking = true;
        else if (name == Fly)
            IsFlying = true;
    }

    /// <summary>Back to the resting pose inside a whole egg.</summary>
    public void ResetState()
    {
        IsPeeking = false;
        IsFlying = false;
        clock = 0f;
        if (body is not null)
            body.LocalPosition = bodyRest;
        Beat(0f);
    }

    /// <summary>Remembers the resting pose of <paramref name="dragonBody"/> and its wings.</summary>
    public void Assemble(Transform dragonBody, Transform left, Transform right)
    {
        body = dragonBody;
        leftWing = left;
        rightWing = right;
        bodyRest = dragonBody.LocalPosition;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsPeeking && !IsFlying)
            return;
        clock += Time.DeltaTime;
        var beats = IsFlying ? FlyBeatsPerSecond : PeekBeatsPerSecond;
        var swing = IsFlying ? FlySwing : PeekSwing;
        Beat(swing * MathF.Sin(clock * beats * MathF.Tau));
        if (body is not null && !IsFlying)
            body.LocalPosition = bodyRest + new Vector3(0f, BobHeight * MathF.Sin(clock * MathF.Tau * 0.8f), 0f);
    }

    private void Beat(float degrees)
    {
        if (leftWing is not null)
            leftWing.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 20f + degrees));
        if (rightWing is not null)
            rightWing.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, -20f - degrees));
    }
}
