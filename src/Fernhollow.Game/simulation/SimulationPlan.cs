namespace Fernhollow.Game.Simulation;

/// <summary>
/// The order of a simulation: for each level from the first to the last, for each user in order, the attempts of that
/// user. The simulator advances through it one scene load at a time, carrying its place in <see cref="GlobalsState"/>.
/// </summary>
public sealed class SimulationPlan
{
    /// <summary>Creates the plan; level numbers are 1-based.</summary>
    public SimulationPlan(int startLevel, int endLevel, int userCount, int testLoopCount)
    {
        StartLevel = startLevel;
        EndLevel = endLevel;
        UserCount = userCount;
        TestLoopCount = testLoopCount;
    }

    /// <summary>Level number of the first level.</summary>
    public int StartLevel { get; }

    /// <summary>Level number of the last level.</summary>
    public int EndLevel { get; }

    /// <summary>Number of simulated users.</summary>
    public int UserCount { get; }

    /// <summary>Attempts per user and level.</summary>
    public int TestLoopCount { get; }

    /// <summary>Sets the level of a fresh run (−99) to the first level index.</summary>
    public void Begin(GlobalsState state)
    {
        if (state.CurrentLevel == -99)
            state.CurrentLevel = StartLevel - 1;
    }

    /// <summary>
    /// Moves <paramref name="state"/> to the next attempt: the same user again, the next user on the same level, or the
    /// first user on the next level. False when the last level is done (the state then points past it).
    /// </summary>
    public bool Advance(GlobalsState state)
    {
        while (state.TestLoopIterator >= TestLoopCount)
        {
            if (state.UserIterator < UserCount - 1)
            {
                state.UserIterator++;
                state.TestLoopIterator = 1;
                return true;
            }

            state.CurrentLevel++;
            if (state.CurrentLevel > EndLevel - 1)
                return false;
            state.UserIterator = 0;
            state.TestLoopIterator = 0;
        }

        state.TestLoopIterator++;
        return true;
    }

    /// <summary>Every attempt of the plan in order, walked with the same steps the simulator takes between scenes.</summary>
    public IEnumerable<PlannedAttempt> Attempts()
    {
        if (UserCount < 1 || TestLoopCount < 1 || EndLevel < StartLevel)
            yield break;
        var state = new GlobalsState();
        Begin(state);
        var index = 0;
        do
        {
            yield return new PlannedAttempt(index++, state.CurrentLevel, state.UserIterator, state.TestLoopIterator);
        }
        while (Advance(state));
    }
}
