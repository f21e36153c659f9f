using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Fernhollow.Desktop.Startup;

/// <summary>
/// Produces one piece of start-up data (parsed content, font atlases) on a thread of its own while the main thread opens
/// the window; the main thread takes it with <see cref="Join"/>. The work must only make data: it never touches the game's
/// services or raylib, which belong to the main thread.
/// </summary>
internal sealed class BackgroundLoad<T>
{
    private readonly Thread thread;
    private T? value;
    private ExceptionDispatchInfo? failure;

    private BackgroundLoad(string name, Func<T> load, StartupTimeline? timeline)
    {
        thread = new Thread(() =>
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                value = load();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }

            timeline?.Record(name + " (background)", start);
        })
        {
            Name = name,
            IsBackground = true,
        };
    }

    /// <summary>Starts <paramref name="load"/> at once; <paramref name="timeline"/>, when given, hears how long it took.</summary>
    public static BackgroundLoad<T> Start(string name, Func<T> load, StartupTimeline? timeline = null)
    {
        var started = new BackgroundLoad<T>(name, load, timeline);
        started.thread.Start();
        return started;
    }

    /// <summary>Waits for the work and returns what it made, or throws what it threw, unchanged.</summary>
    public T Join()
    {
        thread.Join();
        failure?.Throw();
        return value!;
    }
}
