/*
 * Runs the writer program twenty times on one preferences file, kills it at varying moments, and
 * opens the file after each kill. The writer prints a generation number once that save is done,
 * which gives the test a lower bound for what must be on disk. RunAndKill returns the last printed
 * number, and AssertWholeGeneration then checks that the values all belong to one generation.
 */
using System.Diagnostics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Tests.Storage;

/// <summary>Starts the writer program for real, kills it in the middle of its saves, and checks what it left behind.</summary>
public sealed class KilledWriterTests : IDisposable
{
    private const string WriterFile = "Fernhollow.PrefsWriter.dll";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void KillingTheWriterAtAnyMomentLeavesTheLastSavedGenerationOrTheNextOne()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, WriterFile);
        Assert.True(File.Exists(writer), $"{WriterFile} is missing next to the tests: the test project must reference tests/Fernhollow.PrefsWriter.");
        var path = folder.File(PreferenceStore.DefaultFileName);
        var log = new MemoryLogSink();
        new HeadlessHost().Services.LogSinks.Add(log);
        // A fixed seed repeats the same kill choices on each run, though process timing still
        // varies.
        var random = new Random(7_2026);
        var lastSaved = -1;

        for (var kill = 0; kill < 20; kill++)
        {
            // Waits for one to five printed saves, then spins for a varying time so that the kill
            // lands at different points of the next save.
            lastSaved = RunAndKill(writer, path, random.Next(1, 6), random.Next(0, 2_000_000), lastSaved);

            var store = PreferenceStore.Open(path);
            var generation = store.GetInt(WriterGeneration.CounterKey, -1);
            // A save may land just before the kill without being printed: after a printed 7, both
            // 7 and 8 are right.
            Assert.InRange(generation, lastSaved, lastSaved + 1);
            AssertWholeGeneration(store, generation);
            // Opening from the backup logs an error, so an empty log shows that the main file
            // itself was whole.
            Assert.Empty(log.Entries);
            lastSaved = generation;
        }
    }

    private static int RunAndKill(string writer, string path, int linesBeforeKill, int spinsBeforeKill, int lastSaved)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The writer is a dll, so the dotnet host runs it and takes the dll path as its first
        // argument.
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        try
        {
            for (var read = 0; read < linesBeforeKill; read++)
            {
                var line = process.StandardOutput.ReadLine();
                if (line is null)
                    Assert.Fail($"The writer stopped by itself: {process.StandardError.ReadToEnd()}");
                lastSaved = int.Parse(line);
            }

            Thread.SpinWait(spinsBeforeKill);
        }
        finally
        {
            process.Kill();
            // The process must be gone before the file is opened, or it could still be writing.
            process.WaitForExit();
        }

        // A generation is printed only once it is saved: whatever was printed before the kill counts as saved.
        while (process.StandardOutput.ReadLine() is { } line)
            lastSaved = int.Parse(line);
        return lastSaved;
    }

    /// <summary>
    /// Recomputes each value from the number. Generation 3, for example, has fillers of 16,000
    /// letters "d", so a text left from generation 2 would not match.
    /// </summary>
    private static void AssertWholeGeneration(PreferenceStore store, int generation)
    {
        Assert.Equal(WriterGeneration.Ratio(generation), store.GetFloat("ratio"));
        for (var i = 0; i < WriterGeneration.FillerCount; i++)
            Assert.Equal(WriterGeneration.Filler(generation, i), store.GetString(WriterGeneration.FillerKey(i)));
    }
}
