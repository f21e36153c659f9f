using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;

namespace Fernhollow.Game.Board.Motion;

/// <summary>An explosion effect that hides itself one second after it is shown.</summary>
public sealed class ExplosionHandler : Component
{
    private const float ShownSeconds = 1f;

    private float hideAt;

    /// <inheritdoc />
    protected override void OnEnable() => hideAt = Time.Now + ShownSeconds;

    // Timed in the update rather than in a routine: a routine that hides its own object would stop itself mid-step.
    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.Now >= hideAt)
            GameObject.SetActive(false);
    }
}
