namespace Fernhollow.Engine.Routines;

/// <summary>
/// Free steps of one kind, kept by the current game's routine runner, so tests and simulation workers never share
/// them and a game that is reset for its next attempt keeps them.
/// </summary>
public sealed class StepPool<T>
    where T : RoutineStep, new()
{
    private readonly int kind = RoutineRunner.NewStepKind();

    /// <summary>A free step of this kind, or a new one.</summary>
    public T Rent() => EngineServices.Current.Routines.FreeSteps<T>(kind).TryPop(out var step) ? step : new T();

    /// <summary>Returns a step its routine is done with.</summary>
    public void Return(T step) => EngineServices.Current.Routines.FreeSteps<T>(kind).Push(step);
}
