using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>Turns its object about the vertical axis at <see cref="DegreesPerSecond"/>, from the angles it started with (a spinning coin or gem).</summary>
public sealed class Rotate : Component
{
    private Vector3 start;
    private float turned;

    /// <summary>Degrees per second.</summary>
    public float DegreesPerSecond = 100f;

    /// <inheritdoc />
    protected internal override void Start() => start = Transform.LocalEulerAngles;

    /// <inheritdoc />
    protected internal override void Update()
    {
        turned = (turned + (DegreesPerSecond * EngineServices.Current.Clock.DeltaTime)) % 360f;
        Transform.LocalEulerAngles = start + new Vector3(0f, turned, 0f);
    }
}
