namespace Fernhollow.Engine.Scene;

/// <summary>
/// Builds its object's contents the first time the object is active in the hierarchy, or earlier when asked, so a
/// branch that starts hidden (a popup's window, a shop page) costs nothing until it is first shown.
/// </summary>
public sealed class DeferredBuild : Component
{
    private Action<Transform>? build;

    private DeferredBuild(Action<Transform> build) => this.build = build;

    /// <summary>True once the contents have been built.</summary>
    public bool IsBuilt => build is null;

    /// <summary>
    /// Has <paramref name="target"/> build its contents with <paramref name="build"/> when it is first active in the
    /// hierarchy; an object active already builds them at once.
    /// </summary>
    public static DeferredBuild On(GameObject target, Action<Transform> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return target.AddComponent(new DeferredBuild(build));
    }

    /// <summary>Builds the contents now if they are not built yet; the builder runs once, even when it shows the object.</summary>
    public void EnsureBuilt()
    {
        if (build is not { } pending)
            return;
        build = null;
        pending(Transform);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => EnsureBuilt();
}
