using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The animation states of a flower: while "Spin" is on the blossom whirls about its stem; while "Die" is on it wilts,
/// shrinking away. Both are boolean parameters, set by name.
/// </summary>
public sealed class FlowerAnimator : Component
{
    /// <summary>Name of the whirling parameter.</summary>
    public const string Spin = "Spin";

    /// <summary>Name of the wilting parameter.</summary>
    public const string Die = "Die";

    // Two and a half turns a second while flying; a wilting head loses this share of its size each second.
    private const float SpinDegreesPerSecond = 900f;
    private const float WiltPerSecond = 1.6f;

    private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);

    /// <summary>The blossom that whirls and wilts.</summary>
    public Transform? head;

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => parameters[name] = value;

    /// <summary>Reads a boolean parameter (false when never set).</summary>
    public bool GetBool(string name) => parameters.TryGetValue(name, out var value) && value;

    /// <summary>Turns every parameter off and puts the blossom back upright at full size.</summary>
    public void ResetState()
    {
        parameters.Clear();
        if (head is null)
            return;
        head.LocalRotation = Quaternion.Identity;
        head.LocalScale = Vector3.One;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (head is null)
            return;
        var dt = Time.DeltaTime;
        if (GetBool(Spin))
            head.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinDegreesPerSecond * dt * MathF.PI / 180f);
        if (GetBool(Die))
            head.LocalScale = Vector3.Max(Vector3.Zero, head.LocalScale - new Vector3(WiltPerSecond * dt));
    }
}
