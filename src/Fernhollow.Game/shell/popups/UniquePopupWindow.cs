using Fernhollow.Engine;

namespace Fernhollow.Game.Shell.Popups;

/// <summary>
/// The base of every popup of one kind <typeparamref name="T"/>: a second window of the same kind destroys itself when
/// it is created, so there is never more than one.
/// </summary>
public abstract class UniquePopupWindow<T> : PopupWindow
    where T : UniquePopupWindow<T>
{
    private static readonly PerGameSlot<T> Instances = new();

    /// <summary>The single live window of this kind in the game on this thread, or null.</summary>
    public static T? Instance => Instances.Get();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this) && !other.GameObject.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        Instances.Set((T)this);
        base.Awake();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instances.Set(null);
            base.OnDestroy();
        }
    }
}
