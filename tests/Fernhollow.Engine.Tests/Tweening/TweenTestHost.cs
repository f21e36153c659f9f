using Fernhollow.Engine.Hosting;

namespace Fernhollow.Engine.Tests.Tweening;

/// <summary>A headless game with 0.1 s frames and linear default ease, so values at frame n are easy to state.</summary>
internal static class TweenTestHost
{
    public static HeadlessHost Create(int seed = 1, float frameSeconds = 0.1f)
    {
        var host = new HeadlessHost(seed, frameSeconds);
        host.Services.Tweens.DefaultEase = Fernhollow.Engine.Tweening.Ease.Linear;
        return host;
    }
}
