namespace Fernhollow.Engine.Routines;

/// <summary>Free steps of one kind, kept per game so tests and simulation workers never share them.</summary>
public sealed class StepPool<T>
    where T : RoutineStep, new()
{
    private readonly PerGameSlot<Stack<T>> free = new();

    /// <summary>A free step of this kind, or a new one.</summary>
    public T Rent() => free.Get() is { Count: > 0 } steps ? steps.Pop() : new T();

    /// <summary>Returns a step its routine is done with.</summary>
    public void Return(T step) => free.GetOrCreate(static () => new Stack<T>()).Push(step);
}
