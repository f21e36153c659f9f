using System.Runtime.CompilerServices;
using Fernhollow.Engine;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// A single-instance slot that belongs to the game running on this thread, so two hosts (tests, simulation workers)
/// never see each other's managers and a new host starts empty.
/// </summary>
public sealed class PerGame<T> where T : class
{
    private readonly ConditionalWeakTable<EngineServices, T> values = new();

    /// <summary>The value of the current game, or null when none was set (or no game runs on this thread).</summary>
    public T? Value
    {
        get => EngineServices.HasCurrent && values.TryGetValue(EngineServices.Current, out var value) ? value : null;
        set
        {
            var game = EngineServices.Current;
            if (value is null)
                values.Remove(game);
            else
                values.AddOrUpdate(game, value);
        }
    }

    /// <summary>Clears the slot only when it still holds <paramref name="owner"/> (a manager leaving the scene).</summary>
    public void ClearIf(T owner)
    {
        if (ReferenceEquals(Value, owner))
            Value = null;
    }
}
