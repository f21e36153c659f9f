using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Timing;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The star that bursts at a collected piece and streaks to its goal display, trailing sparkles.</summary>
public sealed class GoalStarEffect : Component
{
    // After landing the star lingers this long so its trail fades out at the goal.
    private const float LingerSeconds = 0.5f;
    private const int BurstCount = 14;
    private const float TrailRate = 45f;

    private ParticleBurst sparkles = null!;
    private ShapeRenderer core = null!;
    private float hideAt = float.PositiveInfinity;
    private Action? land;

    /// <summary>Creates a hidden star under <paramref name="parent"/>.</summary>
    public static GoalStarEffect Create(Transform parent)
    {
        var holder = new GameObject("GoalStar", parent);
        holder.SetActive(false);
        var star = holder.AddComponent<GoalStarEffect>();
        star.core = holder.AddComponent<ShapeRenderer>();
        star.core.Shape = ShapeKind.Star;
        star.core.Size = new Vector3(0.35f, 0.05f, 0.35f);
        star.sparkles = holder.AddComponent<ParticleBurst>();
        star.sparkles.Shape = ShapeKind.Star;
        star.sparkles.Lifetime = 0.6f;
        star.sparkles.SpeedRange = new Vector2(0.8f, 2.2f);
        star.sparkles.SizeRange = new Vector2(0.06f, 0.14f);
        star.sparkles.SpreadDegrees = 180f;
        star.sparkles.Gravity = new Vector3(0f, -1.5f, 0f);
        star.sparkles.EmissionRate = TrailRate;
        return star;
    }

    /// <summary>Colours the star and its sparkles.</summary>
    public void SetParticleColor(Color color)
    {
        core.Color = color;
        sparkles.StartColor = color;
    }

    /// <summary>Shows the star at <paramref name="position"/> and sends it to the goal display of <paramref name="goal"/>.</summary>
    public void Play(Vector3 position, ItemType goal)
    {
        Transform.Position = position;
        GameObject.SetActive(true);
        hideAt = float.PositiveInfinity;
        sparkles.Burst(BurstCount);
        sparkles.Emitting = true;
        if (GoalTargets.Current is { } goals)
            RecycledTweens.MoveTo(Transform, goals.GetGoalUIPosition(goal), BoardSettings.Speeds.MovingGoalsDuration, Ease.InFlash, land ??= Land);
        else
            Land();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.Now >= hideAt)
            GameObject.SetActive(false);
    }

    private void Land()
    {
        sparkles.Emitting = false;
        hideAt = Time.Now + LingerSeconds;
    }
}
