using System.Diagnostics;
using System.Text;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// How to start this program again as a worker process: the file to run and the arguments that come before the
/// command's own (the program's assembly when it runs through the dotnet launcher).
/// </summary>
/// <param name="File">The program to start.</param>
/// <param name="Leading">Arguments before the command line.</param>
public sealed record WorkerProgram(string File, IReadOnlyList<string> Leading)
{
    /// <summary>This program, as it was started; null when the system does not say where it is.</summary>
    public static WorkerProgram? OfThisProgram()
    {
        var path = Environment.ProcessPath;
        if (string.IsNullOrEmpty(path))
            return null;
        var launcher = string.Equals(Path.GetFileNameWithoutExtension(path), "dotnet", StringComparison.OrdinalIgnoreCase);
        return launcher ? new WorkerProgram(path, [Path.Combine(AppContext.BaseDirectory, typeof(Program).Assembly.GetName().Name + ".dll")]) : new WorkerProgram(path, []);
    }

    /// <summary>
    /// Starts a worker with <paramref name="arguments"/> (each passed as it is, never through a shell), with its
    /// standard input, output and error streams given to this program.
    /// </summary>
    public Process Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(File)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        foreach (var argument in Leading.Concat(arguments))
            start.ArgumentList.Add(argument);

        // PERF: a worker plays alone, as a one-worker run on one processor does: its collections run on its own
        // thread and stop no one else, where the server collector would start a thread per processor in every worker.
        start.Environment["DOTNET_gcServer"] = "0";
        return Process.Start(start) ?? throw new InvalidOperationException($"could not start a worker process ({File})");
    }
}
