namespace Fernhollow.Game.Progression.Lives;

/// <summary>The lives event hub: raised with the stored count after every change of it.</summary>
public static class HeartSystemEventManager
{
    private static readonly PerGameSlot<Action<int>> Handlers = new();

    /// <summary>Adds a handler of count changes in this game.</summary>
    public static void Subscribe(Action<int> handler) => Handlers.Set((Handlers.Get() ?? (_ => { })) + handler);

    /// <summary>Removes a handler added by <see cref="Subscribe"/>.</summary>
    public static void Unsubscribe(Action<int> handler) => Handlers.Set(Handlers.Get() - handler);

    /// <summary>Tells every handler the new count.</summary>
    public static void OnHeartChanged(int count) => Handlers.Get()?.Invoke(count);
}
