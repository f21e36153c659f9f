using Fernhollow.Engine;

namespace Fernhollow.Game.Shell;

/// <summary>
/// What start-up still waits for, in order, each with the line the loading screen shows meanwhile. The game adds its
/// own steps; a host adds the ones it does itself (the window adds its fonts).
/// </summary>
public sealed class LoadingSteps
{
    private static readonly PerGameSlot<LoadingSteps> Slots = new();
    private readonly List<(string Caption, Func<bool> IsDone)> steps = [];

    /// <summary>The steps of the game on this thread.</summary>
    public static LoadingSteps Current => Slots.GetOrCreate(() => new LoadingSteps());

    /// <summary>How many steps there are.</summary>
    public int Count => steps.Count;

    /// <summary>Adds a step shown as <paramref name="caption"/> until <paramref name="isDone"/> holds.</summary>
    public void Add(string caption, Func<bool> isDone) => steps.Add((caption, isDone));

    /// <summary>How many steps are done, counted from the first until one is not.</summary>
    public int DoneCount()
    {
        var done = 0;
        while (done < steps.Count && steps[done].IsDone())
            done++;
        return done;
    }

    /// <summary>The line shown while step <paramref name="index"/> is under way.</summary>
    public string Caption(int index) => steps[index].Caption;
}
