using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Shell.Open;

/// <summary>Walks the route to an open target across scene loads and tells when the screen has been reached.</summary>
public sealed class OpenRun : Component
{
    private OpenTarget? target;
    private bool routeDone;

    /// <summary>The screen this run goes to.</summary>
    public OpenTarget Target => target!;

    /// <summary>True once the route has ended and nothing on screen still pops in or out.</summary>
    public bool IsReached => routeDone && OpenTargets.Settled;

    /// <summary>Starts walking to <paramref name="target"/> from the next frame on.</summary>
    internal static OpenRun Begin(OpenTarget target)
    {
        var holder = new GameObject("Open " + target.Name);
        holder.DontDestroyOnLoad();
        var run = holder.AddComponent<OpenRun>();
        run.target = target;
        return run;
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(Walk(), "OpenRun.Walk");

    private IEnumerator Walk()
    {
        yield return Target.Route();
        yield return Wait.Seconds(0f);
        routeDone = true;
    }
}
