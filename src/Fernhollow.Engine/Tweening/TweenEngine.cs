namespace Fernhollow.Engine.Tweening;

/// <summary>Runs every tween of one game; advanced once per frame with game and real time.</summary>
public sealed class TweenEngine
{
    /// <summary>Advances every tween by one frame.</summary>
    public void Update(float gameDelta, float realDelta)
    {
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete = false) => 0;
}
