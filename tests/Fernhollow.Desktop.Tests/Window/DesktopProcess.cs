using System.Diagnostics;
using System.Text;

namespace Fernhollow.Desktop.Tests.Window;

/// <summary>Runs the built window host as a child process, so a crash in native drawing code cannot take the test run down.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The result of one run: exit code and everything it printed.</summary>
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Test collection of every test that starts the host, so two never connect to the display at once.</summary>
    public const string Collection = "Window host processes";

    // Exit code of a process killed by SIGSEGV, as the shell reports it.
    private const int Crashed = 139;

    /// <summary>
    /// Runs the host with <paramref name="args"/>; <paramref name="environment"/> entries with a null value are removed.
    /// A crash is retried once: under load the virtual X display now and then refuses a connection after the host's own
    /// display check passed, and the native window library crashes instead of reporting it. A real crash fails twice.
    /// </summary>
    public static Result Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var result = RunOnce(args, environment);
        return result.ExitCode == Crashed ? RunOnce(args, environment) : result;
    }

    private static Result RunOnce(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var host = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(host)!,
        };
        start.ArgumentList.Add(host);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = new StringBuilder();
        var errors = new StringBuilder();
        process.OutputDataReceived += (_, e) => output.AppendLine(e.Data);
        process.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The window host did not exit within {Limit.TotalSeconds} s. Output:\n{output}\nErrors:\n{errors}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, output.ToString(), errors.ToString());
    }
}
