using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A shower of small crumbs that tumble down and fade (new visual style), hiding itself once they are gone.</summary>
public sealed class FallingCrumbEffect : Component
{
    private const int CrumbCount = 18;

    private ParticleBurst crumbs = null!;

    /// <summary>Creates a hidden crumb effect under <paramref name="parent"/>.</summary>
    public static FallingCrumbEffect Create(Transform parent)
    {
        var holder = new GameObject("FallingCrumb", parent);
        holder.SetActive(false);
        var effect = holder.AddComponent<FallingCrumbEffect>();
        effect.crumbs = holder.AddComponent<ParticleBurst>();
        effect.crumbs.Shape = ShapeKind.Box;
        effect.crumbs.StartColor = Color.FromHex("#C99A5B");
        effect.crumbs.Lifetime = 1.1f;
        effect.crumbs.SpeedRange = new Vector2(0.8f, 2f);
        effect.crumbs.SizeRange = new Vector2(0.04f, 0.09f);
        effect.crumbs.SpreadDegrees = 70f;
        effect.crumbs.Gravity = new Vector3(0f, -7f, 0f);
        return effect;
    }

    /// <summary>Shows the effect at <paramref name="position"/>.</summary>
    public void Play(Vector3 position)
    {
        Transform.Position = position;
        GameObject.SetActive(true);
        crumbs.Burst(CrumbCount);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!crumbs.IsAlive)
            GameObject.SetActive(false);
    }
}
