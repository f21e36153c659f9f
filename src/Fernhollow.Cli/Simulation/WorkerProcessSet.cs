using System.Diagnostics;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The worker processes of a run, started as soon as the command line is read, so each reads its content while the
/// command reads its own and checks the plan. What a worker writes on its error stream is held back until the run
/// begins: a fault the command itself reports (a bad level range, damaged content) is printed once, not once more
/// by every worker. Disposing stops the workers that are still running.
/// </summary>
public sealed class WorkerProcessSet : IDisposable
{
    private readonly List<Process> processes = [];
    private readonly List<string> held = [];
    private bool forwarding;

    private WorkerProcessSet()
    {
    }

    /// <summary>The workers, in order.</summary>
    public IReadOnlyList<Process> Processes => processes;

    /// <summary>Starts <paramref name="count"/> workers of <paramref name="program"/> with <paramref name="arguments"/>.</summary>
    public static WorkerProcessSet Start(WorkerProgram program, IReadOnlyList<string> arguments, int count)
    {
        var set = new WorkerProcessSet();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var process = program.Start(arguments);
                process.ErrorDataReceived += (_, line) => set.Pass(line.Data);
                process.BeginErrorReadLine();
                set.processes.Add(process);
            }
        }
        catch
        {
            set.Dispose();
            throw;
        }

        return set;
    }

    /// <summary>From now on the workers' error lines go to this program's error stream, the ones held back first.</summary>
    public void Forward()
    {
        lock (held)
        {
            forwarding = true;
            foreach (var line in held)
                Console.Error.WriteLine(line);
            held.Clear();
        }
    }

    /// <summary>Stops every worker still running.</summary>
    public void Dispose()
    {
        foreach (var process in processes)
        {
            try
            {
                if (!process.HasExited)
                    process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended meanwhile.
            }

            process.Dispose();
        }

        processes.Clear();
    }

    private void Pass(string? line)
    {
        if (line is null)
            return;
        lock (held)
        {
            if (forwarding)
                Console.Error.WriteLine(line);
            else
                held.Add(line);
        }
    }
}
