/*
 * Runs one small simulation plan twice through Program.Run, on worker threads and on worker
 * processes, and compares the files the two runs leave in a temporary folder. The other tests go
 * below the command line: shell one-liners act as the worker, so WorkerProcessSet and ProcessBatch
 * meet exits, error output and wrong answers on demand. These need /bin/sh and return early on
 * systems other than Linux.
 */
using Fernhollow.Cli.Simulation;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Tests;

/// <summary>Worker processes: the run's log is the one worker threads write, and a worker that fails ends the run with a clear message.</summary>
[Collection(SimulateCommandCollection.Name)]
public sealed class WorkerProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-workers-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Worker_processes_write_the_log_and_attempts_file_of_worker_threads()
    {
        var plan = $"simulate --levels 2-3 --user goals=0,1,0,0,0 --user random=0,0,0,1,0 --attempts 3 --seed 5 --content {ContentRoot.Find()}";
        Assert.Equal(0, Program.Run([.. $"{plan} --parallel 2 --out {Path.Combine(folder, "threads")}".Split(' ')], _ => null));
        // Three processes against two threads: with the same seed, the result must not depend on
        // how many workers share the attempts.
        Assert.Equal(0, Program.Run([.. $"{plan} --parallel 3 --worker-processes --out {Path.Combine(folder, "processes")}".Split(' ')], _ => null));

        var threads = Assert.Single(Directory.GetFiles(Path.Combine(folder, "threads"), "*.csv"));
        var processes = Assert.Single(Directory.GetFiles(Path.Combine(folder, "processes"), "*.csv"));
        Assert.Equal(File.ReadAllText(threads), File.ReadAllText(processes));
        Assert.Equal(File.ReadAllBytes(threads + ShardFile.Suffix), File.ReadAllBytes(processes + ShardFile.Suffix));
    }

    [Fact]
    public void What_workers_write_on_their_error_stream_waits_for_the_run_and_is_dropped_if_it_never_begins()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var errors = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when an assertion throws.
        Console.SetError(errors);
        try
        {
            // Disposing the set without calling Forward drops what its workers wrote; the second
            // set below shows the text arriving on Forward and not before.
            using (var dropped = WorkerProcessSet.Start(new WorkerProgram("/bin/sh", ["-c", "echo never shown >&2"]), [], 2))
                dropped.Processes[0].WaitForExit();
            Assert.Equal("", errors.ToString());

            using var shown = WorkerProcessSet.Start(new WorkerProgram("/bin/sh", ["-c", "echo shown once >&2"]), [], 1);
            shown.Processes[0].WaitForExit();
            Assert.Equal("", errors.ToString());
            shown.Forward();
            Assert.Equal("shown once" + Environment.NewLine, errors.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    /// <summary>
    /// A worker first says ready, then reads a request line and answers with the position it
    /// played. The third script answers 1 to the first request, which is for position 0. The last
    /// closes its input before saying ready and lingers, so the request can hit a closed pipe; the
    /// exit code must still be what is reported.
    /// </summary>
    [Theory]
    [InlineData("exit 3", "worker process 1: ended without answering (exit code 3")]
    [InlineData("echo '{\"Kind\":\"played\"}'", "worker process 1: sent \"played\" where \"ready\" was expected")]
    [InlineData("echo '{\"Kind\":\"ready\"}'; read line; echo '{\"Kind\":\"played\",\"Position\":1}'", "worker process 1: answered for position 1 where 0 was asked")]
    [InlineData("exec 0<&-; echo '{\"Kind\":\"ready\"}'; sleep 0.2; exit 4", "worker process 1: ended without answering (exit code 4")]
    public void A_worker_that_fails_or_answers_wrongly_ends_the_run_with_its_fault(string script, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var settings = new BatchSettings { Users = [new User { name = "goals", Goals = 1f }], StartLevel = 1, EndLevel = 1, TestLoopCount = 2, Workers = 1 };

        var error = Assert.Throws<InvalidOperationException>(() => ProcessBatch.Run(settings, new WorkerProgram("/bin/sh", ["-c", script]), [], () => 0));

        Assert.StartsWith("A simulation worker failed: " + expected, error.Message);
    }
}
